using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// A pressable UI control: a tap (release over the button it was pressed on) runs its click bindings; while held it shows a
/// pressed look (a tint on its graphic, and a scale when <see cref="PressedScale"/> is not 1). Not interactable — itself or
/// through a canvas group — it shows the disabled tint and ignores the pointer.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    // Bindings are kept as plain delegates so that a copy made by Instantiate rebinds methods of copied components.
    readonly List<Delegate> clickHandlers = new();
    readonly List<object?> clickArguments = new();
    [NotCopied] bool held, inside;
    [NotCopied] Vector3? restScale;
    Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the pressed and disabled looks tint; the button's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.IsAlive() ? targetGraphic : targetGraphic = Object.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor while held (1: no scale change).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Pressed and the pointer still over the button.</summary>
    public bool IsPressed => held && inside;

    public int ClickBindingCount => clickHandlers.Count;

    /// <summary>Enabled, on an active object, interactable, and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    public void OnClick(Action handler) => Bind(handler, null);
    public void OnClick(Action<int> handler, int argument) => Bind(handler, argument);
    public void OnClick(Action<string> handler, string argument) => Bind(handler, argument);
    public void OnClick(Action<object?> handler, object? argument) => Bind(handler, argument);

    public void ClearClickBindings()
    {
        clickHandlers.Clear();
        clickArguments.Clear();
    }

    /// <summary>Runs the click bindings in the order they were added, as a tap would (only while interactable).</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        var handlers = clickHandlers.ToArray();
        var arguments = clickArguments.ToArray();
        for (int i = 0; i < handlers.Length; i++)
        {
            try
            {
                switch (handlers[i])
                {
                    case Action a: a(); break;
                    case Action<int> a: a((int)arguments[i]!); break;
                    case Action<object?> a: a(arguments[i]); break;
                    case Action<string> a: a((string)arguments[i]!); break;
                }
            }
            catch (Exception e) { Log.Exception($"a click binding of {this}", e); }
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        held = inside = true;
        ShowLook();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        held = false;
        ShowLook();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Primary) Click();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        inside = true;
        ShowLook();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        inside = false;
        ShowLook();
    }

    protected override void OnEnable() => ShowLook();

    protected override void OnDisable()
    {
        held = false;
        ShowLook();
    }

    // A button taken off its control leaves the graphic as it found it: in full colour, at its own size.
    protected override void OnDestroy()
    {
        if (TargetGraphic is { } g) g.StateTint = Color.White;
        if (restScale is { } rest) Transform.LocalScale = rest;
        restScale = null;
    }

    // Interactable can change through a group at any time.
    protected override void LateUpdate() => ShowLook();

    void ShowLook()
    {
        bool interactable = IsInteractable();
        if (TargetGraphic is { } g) g.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        bool scaled = interactable && IsPressed && PressedScale != 1f;
        if (scaled && restScale == null)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale.Value * PressedScale;
        }
        else if (!scaled && restScale is { } rest)
        {
            Transform.LocalScale = rest;
            restScale = null;
        }
    }

    void Bind(Delegate handler, object? argument)
    {
        ArgumentNullException.ThrowIfNull(handler);
        clickHandlers.Add(handler);
        clickArguments.Add(argument);
    }
}
