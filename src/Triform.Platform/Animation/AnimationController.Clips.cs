namespace Triform.Platform.Animation;

/// <summary>Clips: the keyed tracks of the current state written to the objects under the controller after each advance.</summary>
public sealed partial class AnimationController
{
    // Per state, the targets of its clip's tracks under this object, found the first time the state is sampled.
    // Not copied: a spawned copy finds the targets under its own object.
    [Core.NotCloned] private TrackBinding?[]?[]? bindings;

    private void Sample(ClipState s)
    {
        var clip = s.Clip;
        if (clip == null || clip.Tracks.Length == 0) return;
        var targets = BindingsOf(s);
        float seconds = PoseOf(s) * s.Length;
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Length; i++) targets[i]?.Apply(tracks[i].Sample(seconds));
    }

    private TrackBinding?[] BindingsOf(ClipState s)
    {
        bindings ??= new TrackBinding?[graph!.StateArray.Length][];
        return bindings[s.Index] ??= Bind(s);
    }

    private TrackBinding?[] Bind(ClipState s)
    {
        var tracks = s.Clip!.Tracks;
        var made = new TrackBinding?[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            made[i] = TrackBinding.Bind(Object, tracks[i], out string missing);
            if (made[i] != null) continue;
            string what = $"{s.Name}:{tracks[i].Path}:{tracks[i].Property}";
            if (FirstReport("target", what))
            {
                Warn($"state '{s.Name}' animates {tracks[i].Property} of '{tracks[i].Path}', but there is {missing}; that track is skipped",
                    "target", what);
            }
        }
        return made;
    }

    private float PoseOf(ClipState s)
    {
        if (s.Loop) return (float)(time - Math.Floor(time));
        return time >= 1.0 ? 1f : time <= 0.0 ? 0f : (float)time;
    }
}
