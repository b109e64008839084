using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// App-wide state every scene relies on: the pause flags with their three events, and the interstitial pacing point
/// that the Home and Next buttons call. The values exist before any component; the component only keeps its object
/// alive and records the package identifier.
/// </summary>
public sealed class GlobalVariables : Behaviour
{
    public const string HomeID = "home";
    public const string NextID = "next";

    static GlobalValues V => EngineRuntime.Current.Services.Get<GlobalValues>();

    public static bool bPauseGame { get => V.bPauseGame; set => V.bPauseGame = value; }
    public static bool bPauseUI { get => V.bPauseUI; set => V.bPauseUI = value; }
    public static bool bPauseFakeLoading { get => V.bPauseFakeLoading; set => V.bPauseFakeLoading = value; }

    public static int homeFireRate { get => V.homeFireRate; set => V.homeFireRate = value; }
    public static int nextFireRate { get => V.nextFireRate; set => V.nextFireRate = value; }
    public static int homeFireCounter { get => V.homeFireCounter; set => V.homeFireCounter = value; }
    public static int nextFireCounter { get => V.nextFireCounter; set => V.nextFireCounter = value; }

    /// <summary>The package identifier, stored when the component is created.</summary>
    public static string? applicationID => V.applicationID;

    /// <summary>Fired when the game goes from running to paused.</summary>
    public static event Action OnPauseGame
    {
        add => V.OnPauseGame += value;
        remove => V.OnPauseGame -= value;
    }

    /// <summary>Fired when an un-pause by <see cref="PauseSource.UI"/> leaves the game running.</summary>
    public static event Action OnUIContinueGame
    {
        add => V.OnUIContinueGame += value;
        remove => V.OnUIContinueGame -= value;
    }

    /// <summary>Fired when an un-pause by <see cref="PauseSource.FakeLoading"/> leaves the game running.</summary>
    public static event Action OnFLContinueGame
    {
        add => V.OnFLContinueGame += value;
        remove => V.OnFLContinueGame -= value;
    }

    public static void PauseGame(PauseSource source)
    {
        var v = V;
        if (source == PauseSource.UI) v.bPauseUI = true;
        else v.bPauseFakeLoading = true;
        if (v.bPauseGame) return;
        v.bPauseGame = true;
        v.OnPauseGame?.Invoke();
    }

    public static void UnpauseGame(PauseSource source)
    {
        var v = V;
        if (source == PauseSource.UI) v.bPauseUI = false;
        else v.bPauseFakeLoading = false;
        v.bPauseGame = v.bPauseUI || v.bPauseFakeLoading;
        if (v.bPauseGame) return;
        if (source == PauseSource.UI) v.OnUIContinueGame?.Invoke();
        else v.OnFLContinueGame?.Invoke();
    }

    // Kept for callers outside the game's own flow.
    public static bool IsGamePaused()
    {
        var v = V;
        v.bPauseGame = v.bPauseUI || v.bPauseFakeLoading;
        return v.bPauseGame;
    }

    /// <summary>Drops every subscriber of the three pause events; each scene subscribes anew at start-up.</summary>
    public static void ClearAllPauseEvents()
    {
        var v = V;
        v.OnPauseGame = null;
        v.OnUIContinueGame = null;
        v.OnFLContinueGame = null;
    }

    /// <summary>The interstitial pacing point: "home" and "next" each ask for an ad on every homeFireRate-th / nextFireRate-th call.</summary>
    public static void ShowHomeNextInterstitial(string? ID)
    {
        var v = V;
        if (ID == HomeID) Count(ref v.homeFireCounter, v.homeFireRate);
        else if (ID == NextID) Count(ref v.nextFireCounter, v.nextFireRate);
        else Log.Debug("Wrong interstitial ID!");
    }

    static void Count(ref int counter, int rate)
    {
        if (counter == rate - 1)
        {
            counter = 0;
            AdsManager.Instance?.Show_Ad_Inter(null, false);
        }
        else counter++;
    }

    protected override void Awake()
    {
        if (!LaterCopy.KeepFirst(this, ref V.Holder)) return;
        V.applicationID = App.PackageId;
    }
}
