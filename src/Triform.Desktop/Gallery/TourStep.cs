using Triform.Platform.Core;

namespace Triform.Desktop.Gallery;

/// <summary>
/// One step of the tour: done once <see cref="Done"/> answers true (given the seconds of tour time since the step
/// began), failed when that has not happened within <see cref="Limit"/> seconds. A step with a picture name takes
/// the picture of the frame it is reached in.
/// </summary>
public sealed record TourStep(string What, Func<Engine, float, bool> Done, float Limit, string? Picture = null)
{
    /// <summary>A step that may not happen: it ends quietly when its time is up.</summary>
    public bool Optional { get; init; }
}
