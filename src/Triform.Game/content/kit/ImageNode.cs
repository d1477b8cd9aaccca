using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>A picture or a plain rect, optionally shown only in part (a bar, a ring).</summary>
public sealed class ImageNode : UiNode<ImageNode>
{
    internal ImageNode(UiImage image) : base(image.Object) => Picture = image;

    public UiImage Picture { get; }

    protected override UiElement Element => Picture;

    /// <summary>Fills from the left edge as the amount grows: a health or energy bar.</summary>
    public ImageNode Sideways(float amount = 1f)
    {
        Picture.FillMethod = FillMethod.Horizontal;
        Picture.FillAmount = amount;
        return this;
    }

    /// <summary>Fills round, clockwise from <paramref name="origin"/>: a timer ring.</summary>
    public ImageNode Round(FillOrigin origin, float amount = 1f)
    {
        Picture.FillMethod = FillMethod.Radial360;
        Picture.FillOrigin = origin;
        Picture.FillAmount = amount;
        return this;
    }

    /// <summary>Keeps taps off the controls under it.</summary>
    public ImageNode BlocksPointer()
    {
        Picture.BlocksPointer = true;
        return this;
    }
}
