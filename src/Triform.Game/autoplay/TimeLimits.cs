namespace Triform.Game.autoplay;

/// <summary>
/// How long, in game seconds, the bot may take over a level before it counts as not finished. The later levels
/// hold more opponents on longer routes, so they get longer.
/// </summary>
public static class TimeLimits
{
    //                                  level:  1    2    3    4    5    6    7    8    9    10   11   12   13   14   15
    private static readonly float[] MainSeconds = [120, 150, 180, 180, 210, 240, 270, 270, 300, 300, 330, 360, 390, 420, 450];

    //                                     mission level:  0    1    2    3    4    5    6    7    8    9
    private static readonly float[] MissionSeconds = [150, 150, 180, 180, 210, 240, 270, 300, 330, 360];

    public static float Main(int level) => MainSeconds[Math.Clamp(level, 1, MainSeconds.Length) - 1];

    public static float Mission(int level) => MissionSeconds[Math.Clamp(level, 0, MissionSeconds.Length - 1)];
}
