/*
 * Tests the fill of a UiImage: first that FillAmount is held between 0 and 1, then which part of
 * the rect is drawn for a fill method and origin.
 */
using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float read)
    {
        var image = new UiImage { FillAmount = set };
        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void ALoadingBarGrowingPastFullReadsExactlyFull()
    {
        var bar = new UiImage { FillAmount = 0f };
        for (int i = 0; i < 400; i++) bar.FillAmount += 0.2f * (1f / 60f);
        // The sum would reach about 1.33, so the clamp acts on the way. Exact equality is
        // intended: game code may wait for the bar to equal 1.
        Assert.True(bar.FillAmount == 1f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 100, 200, 150, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 200, 200, 150, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 100, 212.5f, 250, 37.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 100, 200, 250, 37.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 100, 200, 250, 50)]
    public void TheFilledPartOfTheRect(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var s = new UiScene();
        var bar = s.Box(s.Canvas("Hud"), "Health", new Vector2(100f, 200f), new Vector2(250f, 50f)).AddComponent<UiImage>();
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = method is FillMethod.Vertical ? 0.75f : 0.6f;

        Assert.Equal(new UiRectangle(x, y, w, h), bar.GetFillRect(out var uv));
        // The texture area must shrink in step with the rect, or the picture would be squeezed. A
        // radial fill keeps the full rect and full texture whatever the amount.
        Assert.Equal(method is FillMethod.Radial360 ? 1f : w / 250f * h / 50f, uv.Width * uv.Height, 4);
    }
}
