using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>A short light: full at the start, dying away over <see cref="Duration"/> seconds, then off.</summary>
public sealed class LightFade : Component
{
    public Light? Light;

    public float Duration = 0.3f;

    [NotCloned] private float age;
    [NotCloned] private float start;

    protected override void OnEnabled()
    {
        age = 0f;
        if (Light == null) return;
        start = Light.Intensity;
        Light.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (Light == null || !Light.Enabled) return;
        age += Time.Delta;
        float left = Duration > 0f ? 1f - age / Duration : 0f;
        if (left <= 0f)
        {
            Light.Intensity = 0f;
            Light.Enabled = false;
            return;
        }
        // Falls fast, as a flash does: most of the light is gone in the first third.
        Light.Intensity = start * left * left;
    }

    protected override void OnDisabled()
    {
        if (Light != null && start > 0f) Light.Intensity = start;
    }
}
