namespace LanternKitchen.Game;

/// <summary>The app-wide back-key stack and lock of one run.</summary>
internal sealed class EscapeButtonValues
{
    public readonly Stack<string> Stack = new();
    public bool bDisableEsc;
    public EscapeButtonManager? Instance;
}
