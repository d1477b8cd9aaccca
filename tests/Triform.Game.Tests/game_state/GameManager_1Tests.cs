/*
 * Runs a small menu scene without a window to check how GameManager_1 brings the stored sound and
 * music settings into its statics. The constructor only prepares the host around an in-memory
 * store; each test then calls Load and Step. The scene delegate assigns reader when it builds the
 * scene, so reader is null until a scene has been loaded.
 */
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.game_state;

public class GameManager_1Tests : GameTest
{
    private readonly MemoryPreferenceStore store = new();
    private readonly HeadlessHost host;
    private SettingsReader? reader;

    public GameManager_1Tests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            Store = store,
            CatchComponentFaults = false,
            // The reader comes first in the scene, so it starts before the settings holder would.
            Scenes = new SceneList().Add("menu", e =>
            {
                reader = e.Create("menu panel").AddComponent<SettingsReader>();
                e.Create("game manager").AddComponent<GameManager_1>();
            }),
        });
    }

    [Fact]
    public void FirstStartStoresSoundAndMusicOnAndEveryoneStartsWithThem()
    {
        host.Load("menu");
        host.Step(1);

        Assert.Equal(PreferenceValue.Of(1f), store.Values[PreferenceKeys.sound_value]);
        Assert.Equal(PreferenceValue.Of(1f), store.Values[PreferenceKeys.music_value]);
        Assert.Equal((1f, 1f), (GameManager_1.Sound_value, GameManager_1.Music_value));
        // The reader kept neither of its own -1 marks, so the statics must be filled before its
        // OnStarted runs, although it stands ahead of the holder.
        Assert.Equal((1f, 1f), (reader!.SeenSound, reader.SeenMusic));
    }

    [Fact]
    public void StoredSettingsAreLoadedAgainOnEverySceneStart()
    {
        store.SetFloat(PreferenceKeys.sound_value, 0f);
        host.Load("menu");
        host.Step(1);
        // Only the sound key was stored: its 0 is kept, while the missing music key falls back to
        // 1.
        Assert.Equal((0f, 1f), (reader!.SeenSound, reader.SeenMusic));
        Assert.Equal(0f, store.GetFloat(PreferenceKeys.sound_value));

        // A toggle elsewhere changes the key; the next scene with a holder picks it up.
        store.SetFloat(PreferenceKeys.music_value, 0f);
        host.Load("menu");
        host.Step(1);
        Assert.Equal((0f, 0f), (GameManager_1.Sound_value, GameManager_1.Music_value));
        Assert.Equal((0f, 0f), (reader!.SeenSound, reader.SeenMusic));
    }
}
