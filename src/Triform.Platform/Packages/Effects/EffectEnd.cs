namespace Triform.Platform.Packages.Effects;

/// <summary>What an effect does with itself once it has reported a collision.</summary>
public enum EffectEnd
{
    /// <summary>Stays as it is; whoever flies it decides.</summary>
    Nothing,

    /// <summary>Switches its object off after <see cref="EffectSettings.DeactivateDelay"/>.</summary>
    Deactivate,

    /// <summary>Destroys its object after <see cref="EffectSettings.DestroyDelay"/>.</summary>
    Destroy,
}
