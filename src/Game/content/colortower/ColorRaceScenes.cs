/*
 * Connects a race scene's manager, result and music to the assets that ColorRaceAssets registers.
 * The steps depend on each other: the HUD has to be built before WireCycle, which takes two of its
 * parts, and Result has to run before ColorRaceUi.LevelEnd, which needs the result it returns.
 */
using BrantelFramework;
using Engine;
using Game.Modes.ColorTower;
using Game.Services;

namespace Game.Content;

/// <summary>What both race scenes wire alike: the cycle's variables and channels, the result and the music.</summary>
internal static class ColorRaceScenes
{
    /// <summary>
    /// Sets only what both races share. Whatever belongs to one race, such as its elapsed-time
    /// variable, is left to the scene that calls this.
    /// </summary>
    public static void WireCycle(ColorRaceManager manager, ColorRaceUi.Hud hud)
    {
        manager.nextColorIndex = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.NextColorIndex);
        manager.isWaitingPaused = ColorRaceAssets.Load<BoolVariable>(ColorRaceAssets.IsWaitingPaused);
        manager.levelTimer = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.LevelTimer);
        manager.nextColorTimer = hud.NextColorTimer;
        manager.gameStartTimer = hud.GameStartTimer;
        manager.playerHeightVar = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.PlayerHeight);
        manager.playerPosition = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.PlayerPosition);
        manager.OnGameWaitingStarted = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.OnGameWaitingStarted);
        manager.OnGameStarted = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.OnGameStarted);
        manager.showBotsPopup = ColorRaceAssets.Load<UIVoidEventChannel>(ColorRaceAssets.ShowBotsPopup);
    }

    /// <summary>
    /// The two races differ only in the scene name and in the channel that reports the player's
    /// finish. The holder stays inactive until both are set, so the component is first active with
    /// its fields in place.
    /// </summary>
    public static ColorRaceResult Result(string scene, string finishChannel, ColorRaceManager manager)
    {
        var holder = new SceneObject("ColorRaceResult");
        holder.SetActive(false);
        var result = holder.AddComponent<ColorRaceResult>();
        result.raceScene = scene;
        result.onPlayerFinished = ColorRaceAssets.Load<VoidEventChannel>(finishChannel);
        holder.SetActive(true);
        return result;
    }

    public static BackgroundMusic Music()
    {
        var holder = new SceneObject("BackgroundMusic");
        holder.SetActive(false);
        var music = holder.AddComponent<BackgroundMusic>();
        // Adds to the component's own list and does not replace it. It happens while the holder is
        // inactive, so the playlist is filled before the music becomes active.
        music._defaultPlaylist.AddRange(ColorRaceAssets.Playlist());
        holder.SetActive(true);
        return music;
    }
}
