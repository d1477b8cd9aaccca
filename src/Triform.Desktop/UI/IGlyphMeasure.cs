namespace Triform.Desktop.UI;

/// <summary>How wide characters are in a font at a size, so text can be laid out without the GPU.</summary>
public interface IGlyphMeasure
{
    float Advance(char c, float size);

    float LineHeight(float size);
}
