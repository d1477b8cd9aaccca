using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>A slider; every change of its value calls the bound method with the new value.</summary>
public sealed class SliderNode : UiNode<SliderNode>
{
    internal SliderNode(UiSlider slider) : base(slider.Object) => Control = slider;

    public UiSlider Control { get; }

    protected override UiElement Element => Control;

    public SliderNode Range(float min, float max, bool wholeNumbers = false)
    {
        Control.Min = min;
        Control.Max = max;
        Control.WholeNumbers = wholeNumbers;
        return this;
    }

    /// <summary>Binds a method taking a float (or nothing), by name.</summary>
    public SliderNode OnChange(Component target, string method)
    {
        Control.OnValueChanged = UiBinding.To(target, method);
        return this;
    }
}
