namespace Triform.Platform.Animation;

/// <summary>A named input of a graph and the value a controller starts from.</summary>
public sealed class GraphParameter
{
    internal GraphParameter(string name, ParameterKind kind, float initialFloat, int initialInt, int index)
    {
        Name = name;
        Kind = kind;
        InitialFloat = initialFloat;
        InitialInt = initialInt;
        Index = index;
    }

    public string Name { get; }

    public ParameterKind Kind { get; }

    public float InitialFloat { get; }

    /// <summary>Start value of an int; 1 or 0 for a bool; triggers start clear.</summary>
    public int InitialInt { get; }

    public int Index { get; }
}
