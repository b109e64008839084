using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The device's back key: scenes and pop-ups push the operation the key should perform; one press performs the top
/// entry as a named message, then the key rests for 2 s of real time (a dialog that freezes game time must not hold
/// the key's rest too). Every scene load empties the stack.
/// </summary>
public sealed class EscapeButtonManager : Behaviour
{
    public const char ParamSeparator = '*';
    public const string ClosePopUpMenuEsc = "ClosePopUpMenuEsc";
    public const string CloseDailyReward = "CloseDailyReward";
    public const string ExitGame = "ExitGame";
    public const float LockSeconds = 2f;

    /// <summary>Present in scenes whose pop-ups the back key closes; its parent carries the pop-up controller.</summary>
    public const string MenusPath = "Canvas/Menus";

    public const string DailyRewardPath = "Canvas/PopUps/DailyReward";

    const string BackPressed = "Back pressed!";
    const string CollectDailyReward = "Collect";

    static EscapeButtonValues V => EngineRuntime.Current.Services.Get<EscapeButtonValues>();

    /// <summary>The back-key entries, last pushed on top: an operation name, or a name and a text parameter joined by "*".</summary>
    public static Stack<string> EscapeButonFunctionStack => V.Stack;

    /// <summary>Set for a moment after each press that performed an entry.</summary>
    public static bool bDisableEsc { get => V.bDisableEsc; set => V.bDisableEsc = value; }

    public static EscapeButtonManager? Instance => V.Instance.IsAlive() ? V.Instance : null;

    /// <summary>Pushes an entry; an empty parameter pushes the bare name.</summary>
    public static void AddEscapeButonFunction(string functionName, string? functionParam = null) =>
        V.Stack.Push(Entry(functionName, functionParam));

    /// <summary>The text an entry with this name and parameter has on the stack.</summary>
    public static string Entry(string functionName, string? functionParam) =>
        string.IsNullOrEmpty(functionParam) ? functionName : functionName + ParamSeparator + functionParam;

    /// <summary>Takes the topmost copy of an entry off the stack, wherever it is; false when it is not there.</summary>
    public static bool RemoveEscapeButonFunction(string entry)
    {
        var stack = V.Stack;
        if (!stack.Contains(entry)) return false;
        var above = new Stack<string>();
        while (stack.Peek() != entry) above.Push(stack.Pop());
        stack.Pop();
        while (above.Count > 0) stack.Push(above.Pop());
        return true;
    }

    protected override void Awake()
    {
        LaterCopy.KeepFirst(this, ref V.Instance);
    }

    protected override void OnEnable()
    {
        if (V.Instance == this) Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (V.Instance == this) V.Instance = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        V.Stack.Clear();
        V.bDisableEsc = false;
        StopRoutine(nameof(DisableEsc));
        if (scene.Name == SceneNames.HomeScene) V.Stack.Push(ExitGame);
    }

    protected override void Update()
    {
        if (V.bDisableEsc || !Input.BackPressed) return;
        Log.Debug(BackPressed);
        if (V.Stack.Count > 0)
        {
            V.bDisableEsc = true;
            Perform(V.Stack.Peek());
        }
        StopRoutine(nameof(DisableEsc));
        StartRoutine(nameof(DisableEsc));
    }

    static void Perform(string entry)
    {
        var stack = V.Stack;
        int split = entry.IndexOf(ParamSeparator);
        if (split >= 0)
        {
            string name = entry[..split], param = entry[(split + 1)..];
            if (name == ClosePopUpMenuEsc)
            {
                // The entry stays: closing the pop-up takes it off.
                if (SceneObject.Find(MenusPath)?.Parent is not { } controller) return;
                Log.Debug(BackPressed);
                controller.SendMessage(ClosePopUpMenuEsc, param, MissingReceiver.Ignore);
                return;
            }
            Log.Debug(BackPressed);
            // Off the stack before the receiver runs, so an entry it pushes is not the one removed.
            stack.Pop();
            SendToMainCamera(name, param);
            return;
        }
        if (entry == ParentGate.CloseEntry)
        {
            // The entry stays: the gate takes it off as it closes.
            Log.Debug(BackPressed);
            ParentGate.Instance?.Cancel();
            return;
        }
        if (entry == CloseDailyReward)
        {
            // The entry stays: the daily-reward pop-up takes it off when it leaves.
            Log.Debug(BackPressed);
            if (SceneObject.Find(DailyRewardPath) is { } reward)
                reward.SendMessage(CollectDailyReward, null, MissingReceiver.Ignore);
            return;
        }
        Log.Debug(BackPressed + " " + entry);
        stack.Pop();
        SendToMainCamera(entry, null);
    }

    static void SendToMainCamera(string message, string? param) =>
        Camera.Main?.Object.SendMessage(message, param, MissingReceiver.Ignore);

    IEnumerator DisableEsc()
    {
        yield return Wait.RealSeconds(LockSeconds);
        V.bDisableEsc = false;
    }
}
