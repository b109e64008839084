using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

/// <summary>Stands in for a scene controller: writes every operation it receives as "Name" or "Name(param)".</summary>
sealed class MessageProbe : Behaviour
{
    public readonly List<string> Received = new();

    public void ButtonHomeClicked() => Received.Add(nameof(ButtonHomeClicked));
    public void ButtonHomeYesClicked() => Received.Add(nameof(ButtonHomeYesClicked));
    public void ButtonHomeNoClicked() => Received.Add(nameof(ButtonHomeNoClicked));
    public void ExitGame() => Received.Add(nameof(ExitGame));
    public void Custom(string param) => Received.Add($"{nameof(Custom)}({param})");

    /// <summary>Registers a follow-up entry while it is being performed.</summary>
    public void Chain(string param)
    {
        Received.Add($"{nameof(Chain)}({param})");
        EscapeButtonManager.AddEscapeButonFunction("Custom", param);
    }
    public void Collect() => Received.Add(nameof(Collect));
}
