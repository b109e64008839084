using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The scene's one transform tool: a frame drawn around the selected decoration with three handles, one that scales and
/// turns it, one that deletes it and one that puts the tool away. A touch selects the decoration under it (or hides the
/// tool over empty paper); the tool fades in and out.
/// </summary>
public sealed class DecorationTransform : Behaviour
{
    public const float MinScale = 0.5f, MaxScale = 1.2f;
    public const float ShowRate = 4f, HideRate = 3f;
    const float TouchRadius = 0.1f;

    /// <summary>The frame around the selected decoration; turned and sized by the scale handle.</summary>
    public Image? BoxImage;
    /// <summary>Reference size of the frame (canvas units).</summary>
    public Vector2 startSizeDelta;
    /// <summary>Margin added around a newly selected decoration.</summary>
    public Vector2 offsetSizeDelta = new(20f, 20f);
    /// <summary>Turns a world distance from the tool's centre into a frame size.</summary>
    public float WorldToCanvasPercent;
    public SceneObject? ButtonScale, ButtonDelete, ButtonCheck;
    public CanvasGroup? canvasGroup;
    /// <summary>The selected decoration.</summary>
    public SceneObject? ActiveDecoration;
    /// <summary>Where the tool sits relative to the selected decoration.</summary>
    public Vector3 posOffset = new(0f, 0f, -5f);
    /// <summary>Taps select decorations.</summary>
    public bool bMoveDecoratins;
    /// <summary>The last press was on one of the tool's handles.</summary>
    public bool bDecorationTransformButtonDown;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.Interactable = false;
            canvasGroup.BlocksRaycasts = false;
        }
        if (BoxImage != null) startSizeDelta = BoxImage.RectTransform.SizeDelta;
    }

    protected override void Start()
    {
        if (BoxImage != null && ButtonScale != null)
        {
            float across = ButtonScale.Transform.Position.X - BoxImage.Transform.Position.X;
            WorldToCanvasPercent = across != 0f ? startSizeDelta.X * 0.5f * 1.41f / across : 0f;
        }
        bMoveDecoratins = true;
    }

    /// <summary>Shown or fading in: the handles are there to be pressed.</summary>
    bool HandlesShowing => canvasGroup == null || canvasGroup.Alpha > 0f;

    protected override void Update()
    {
        if (!Input.PointerDownThisFrame || !bMoveDecoratins) return;
        if (!string.IsNullOrEmpty(MenuManager.activeMenu))
        {
            HideDecorationTransformTool();
            return;
        }
        var pointer = Camera.ScreenPointToWorld(Camera.Main, Input.PointerPosition);
        var p = new Vector2(pointer.X, pointer.Y);
        // A hidden tool's handles stay where they were; they must not catch presses meant for the stickers below.
        if (HandlesShowing && Physics2D.OverlapCircle(p, TouchRadius, DecorationLayers.ToolMask) != null)
        {
            bDecorationTransformButtonDown = true;
            return;
        }
        bDecorationTransformButtonDown = false;
        var touched = Physics2D.OverlapCircleAll(p, TouchRadius, DecorationLayers.DecorationMask);
        if (touched.Length == 0)
        {
            HideDecorationTransformTool();
            return;
        }
        if (ActiveDecoration != null && touched.Any(c => c.Object == ActiveDecoration))
        {
            Attach(ActiveDecoration);
            ShowDecorationTransformTool();
            return;
        }
        Select(touched[0].Object);
    }

    void Select(SceneObject decoration)
    {
        if (ActiveDecoration.IsAlive())
        {
            SetZ(ActiveDecoration!, 0f);
            if (ActiveDecoration!.GetComponent<Decoration>() is { } old) old.decorationTransform = null;
        }
        ActiveDecoration = decoration;
        SetZ(decoration, -1f);
        var at = decoration.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, -10f);
        float angle = decoration.Transform.EulerZ;
        if (BoxImage != null)
        {
            BoxImage.Transform.EulerZ = angle;
            var size = decoration.Transform is RectTransform rect ? rect.SizeDelta * new Vector2(decoration.Transform.LocalScale.X, decoration.Transform.LocalScale.Y) : Vector2.Zero;
            BoxImage.RectTransform.SizeDelta = size + offsetSizeDelta;
        }
        if (ButtonDelete != null) ButtonDelete.Transform.EulerZ = 0f;
        decoration.SetAsLastSibling();
        Attach(decoration);
        ShowDecorationTransformTool();
    }

    static void SetZ(SceneObject o, float z)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    void Attach(SceneObject decoration)
    {
        if (decoration.GetComponent<Decoration>() is { } d) d.decorationTransform = this;
    }

    /// <summary>Keeps the tool on the selected decoration while it moves.</summary>
    public void FollowActiveDecoration()
    {
        if (ActiveDecoration.IsAlive()) Transform.Position = ActiveDecoration!.Transform.Position + posOffset;
    }

    public void ShowDecorationTransformTool()
    {
        FollowActiveDecoration();
        StopAllRoutines();
        StartRoutine(nameof(_ShowDecorationTransformTool));
    }

    public void HideDecorationTransformTool()
    {
        StopAllRoutines();
        StartRoutine(nameof(_HideDecorationTransformTool));
    }

    IEnumerator _ShowDecorationTransformTool()
    {
        yield return null;
        if (canvasGroup == null) yield break;
        canvasGroup.BlocksRaycasts = true;
        while (canvasGroup.Alpha < 1f)
        {
            canvasGroup.Alpha = Math.Min(1f, canvasGroup.Alpha + ShowRate * Time.DeltaTime);
            yield return null;
        }
        canvasGroup.Interactable = true;
    }

    IEnumerator _HideDecorationTransformTool()
    {
        if (canvasGroup == null) yield break;
        canvasGroup.Interactable = false;
        // A hidden tool lets touches through to the stickers under it.
        canvasGroup.BlocksRaycasts = false;
        yield return null;
        while (canvasGroup.Alpha > 0f)
        {
            canvasGroup.Alpha = Math.Max(0f, canvasGroup.Alpha - HideRate * Time.DeltaTime);
            yield return null;
        }
    }

    public void ButtonCheckClicked() => HideDecorationTransformTool();

    public void ButtonDeleteClicked()
    {
        SoundCalls.ButtonClick();
        HideDecorationTransformTool();
        if (ActiveDecoration.IsAlive())
        {
            if (ActiveDecoration!.GetComponent<Decoration>() is { } d) d.decorationTransform = null;
            SceneObject.Destroy(ActiveDecoration);
        }
        ActiveDecoration = null;
    }

    public void ButtonScale_PointerDown(PointerEvent e) => SoundCalls.ButtonClick();

    /// <summary>The handle stays under the finger: the frame turns towards it and grows with its distance from the centre.</summary>
    public void ButtonScale_PointerDrag(PointerEvent e)
    {
        if (canvasGroup is { Interactable: false } || e.Delta == Vector2.Zero || BoxImage == null) return;
        var pointer = e.WorldPosition();
        var c = Transform.Position;
        float d = Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(pointer.X, pointer.Y));
        float angle = MathF.Atan2(c.Y - pointer.Y, c.X - pointer.X) * 180f / MathF.PI - 135f;
        BoxImage.Transform.EulerZ = angle;

        float side = WorldToCanvasPercent * d;
        var frame = new Vector2(side, side);
        float s = startSizeDelta.X > 0f ? Math.Clamp(side / startSizeDelta.X, MinScale, MaxScale) : 1f;
        if (frame.X > MaxScale * startSizeDelta.X) frame = MaxScale * startSizeDelta;
        else if (frame.X < MinScale * startSizeDelta.X) frame = MinScale * startSizeDelta;
        BoxImage.RectTransform.SizeDelta = frame;

        if (ButtonDelete != null) ButtonDelete.Transform.EulerZ = 0f;
        if (ActiveDecoration.IsAlive())
        {
            ActiveDecoration!.Transform.LocalScale = new Vector3(s, s, s);
            ActiveDecoration.Transform.EulerZ = angle;
        }
    }

    /// <summary>The frame back to no rotation and its reference size.</summary>
    public void ResetDecorationTransform()
    {
        if (BoxImage == null) return;
        BoxImage.Transform.EulerZ = 0f;
        BoxImage.RectTransform.SizeDelta = startSizeDelta;
    }

    // Kept for callers outside the game's own flow.
    /// <summary>The frame back to its reference size only.</summary>
    public void ResetDecorationTransform2()
    {
        if (BoxImage != null) BoxImage.RectTransform.SizeDelta = startSizeDelta;
    }
}
