namespace Triform.Platform.Animation;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Local position, metres.</summary>
    Position,

    /// <summary>Local rotation, keyed as Euler angles in degrees and turned the short way between keys.</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>
    /// The colour of the target's UI element (image or label), or else of its mesh renderer; a renderer is given
    /// a material of its own first, so the others that shared its material keep their colour.
    /// </summary>
    Color,

    /// <summary>Alpha of the target's UI element, leaving its red, green and blue alone.</summary>
    Alpha,

    /// <summary>Fill amount of the target's UI image.</summary>
    Fill,

    /// <summary>The target rect's anchored position (its offset from its anchors), in reference pixels.</summary>
    RectOffset,
}
