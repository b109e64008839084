using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The parent gate's pop-up as built: its texts, its number pad and the places the keys can stand in.</summary>
public sealed class ParentGateView(SceneObject popUp, Text question, Text typed, SceneObject pad, RectTransform[] keys, Vector2[] slots)
{
    public SceneObject PopUp { get; } = popUp;

    public void Show()
    {
        PopUp.SetActive(true);
        PopUp.GetComponent<Menu>()?.OpenMenu();
    }

    public void Hide() => PopUp.GetComponent<Menu>()?.CloseMenu();

    public void ShowQuestion(ParentGateQuestion task)
    {
        question.Value = task.Text;
        pad.SetActive(true);
        for (int slot = 0; slot < slots.Length; slot++) keys[task.KeyAtSlot[slot]].AnchoredPosition = slots[slot];
        ShowTyped("", task.AnswerDigits.Length);
    }

    public void ShowLocked(string message)
    {
        question.Value = message;
        pad.SetActive(false);
        typed.Value = "";
    }

    /// <summary>The digits typed so far, and a dash for each still to come.</summary>
    public void ShowTyped(string digits, int length) =>
        typed.Value = string.Join("  ", digits.PadRight(length, '_').ToCharArray());
}
