using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The "Start again" page: a first yes asks once more, and only the second yes clears the progress.</summary>
public sealed class StartAgainPage : Behaviour
{
    public Text? message;
    public SceneObject? firstYes, secondYes;

    protected override void OnEnable() => Show(Texts.Of(Phrase.StartAgainQuestion), first: true, second: false);

    public void FirstYes()
    {
        SoundCalls.ButtonClick();
        Show(Texts.Of(Phrase.StartAgainSure), first: false, second: true);
    }

    public void SecondYes()
    {
        SoundCalls.ButtonClick();
        FreshStart.Clear();
        Show(Texts.Of(Phrase.StartAgainDone), first: false, second: false);
    }

    void Show(string text, bool first, bool second)
    {
        message!.Value = text;
        firstYes?.SetActive(first);
        secondYes?.SetActive(second);
    }
}
