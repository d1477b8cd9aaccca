/*
 * Plays one level with the bot on a new headless engine: the statics are reset, the level is
 * chosen, its scene is loaded, and the bot looks before each frame until it stops.
 */
using Triform.Game.autoplay;
using Triform.Game.content;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.autoplay;

/// <summary>The bot on one level of the real level scene, headless at a fixed frame time, to its outcome.</summary>
public static class BotRun
{
    public const float FrameTime = 1f / 30f;

    public static PlayOutcome Play(PlayTarget target, int seed = 12345, float frameTime = FrameTime) => Play(target, out _, seed, frameTime);

    public static PlayOutcome Play(PlayTarget target, out AutoPlayer bot, int seed = 12345, float frameTime = FrameTime)
    {
        GameStatics.ResetToAppStart();
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), Seed = seed, CatchComponentFaults = false }, frameTime);
        if (target.Mission)
        {
            // A mission's number goes in through the preference store and a main level's through a
            // static, so either must be set before its scene loads.
            host.Engine.Store.SetInt(PreferenceKeys.Level, target.Level);
            host.Load(GameScenes.MissionLevel);
        }
        else
        {
            GameManager_1.level_no = target.Level;
            host.Load(GameScenes.LevelIndex);
        }
        bot = new AutoPlayer(host.Engine, target);
        while (bot.BeforeFrame()) host.Step();
        // The loop relies on the outcome being recorded by the time BeforeFrame returns false.
        return bot.Watch.Outcome!.Value;
    }
}
