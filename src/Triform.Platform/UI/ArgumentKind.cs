namespace Triform.Platform.UI;

/// <summary>What a binding passes to the method it calls.</summary>
public enum ArgumentKind
{
    None,
    Int,
    Object,
    String,
}
