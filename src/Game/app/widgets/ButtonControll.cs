using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// An animated button's companion: drives the animator's "bPointerIn" while the button is pressed and, with
/// <see cref="changeInteractable"/>, switches the button off when the finger slides off it, so lifting it elsewhere
/// clicks nothing; the next press switches it on again.
/// </summary>
public sealed class ButtonControll : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string PointerInParameter = "bPointerIn";
    public const string HighlightedTrigger = "Highlighted";

    public bool changeInteractable = true;
    public bool bPointerIn;
    public bool bPointerUp = true;
    public Animator? anim;
    public Button? btn;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        btn = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!(changeInteractable || btn?.Interactable == true) || !bPointerUp) return;
        if (btn != null) btn.Interactable = true;
        bPointerIn = true;
        bPointerUp = false;
        anim?.SetBool(PointerInParameter, true);
    }

    public void OnPointerUp(PointerEvent e)
    {
        bPointerIn = false;
        bPointerUp = true;
        anim?.SetBool(PointerInParameter, false);
    }

    public void OnPointerExit(PointerEvent e)
    {
        bPointerIn = false;
        anim?.SetBool(PointerInParameter, false);
        if (!changeInteractable) return;
        if (btn != null) btn.Interactable = false;
        anim?.SetTrigger(HighlightedTrigger);
    }
}
