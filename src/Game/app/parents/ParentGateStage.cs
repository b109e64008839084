using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the parent gate: the app-wide object with its own canvas above every scene and the scene-change cover,
/// and, when first asked, its pop-up "PopUpParentGate" of the usual pop-up shape: the task on the card, the digits
/// typed so far, a number pad of ten round keys and a close button.
/// </summary>
public static class ParentGateStage
{
    public const string PopUpName = "PopUpParentGate";
    public const string PopUpPath = ParentGate.ObjectName + "/" + MenuManager.PopUpsName + "/" + PopUpName;
    public const string PadPath = PopUpPath + "/" + PopUpStages.BodyPath + "/Pad";
    public const string ClosePath = PopUpPath + "/" + PopUpStages.BodyPath + "/ButtonClose";
    public const int SortingOrder = LevelTransition.CoverSortingOrder + 10;

    const float KeySize = 112, KeySpacing = 136;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The path of the key that types a digit.</summary>
    public static string KeyPath(int digit) => PadPath + "/Key" + digit.ToString(CultureInfo.InvariantCulture);

    public static void Build(SceneBuilder scene)
    {
        var gate = scene.Object(ParentGate.ObjectName);
        gate.AddComponent<Canvas>(c =>
        {
            c.SortingLayerName = GameLayers.UI;
            c.SortingOrder = SortingOrder;
        });
        gate.AddComponent<ParentGate>();
    }

    public static ParentGateView BuildPopUp(ParentGate gate)
    {
        var popUps = UiObjects.CreateUi(MenuManager.PopUpsName, gate.Object).Stretch().Object;
        var popUp = PopUpStages.Create(popUps, PopUpName, Texts.Of(Phrase.GateHeader), "");
        // Built while the game runs, the pop-up's controller woke before its animator was added.
        var animator = popUp.GetComponent<Animator>()!;
        animator.UpdateMode = UpdateMode.UnscaledTime;
        popUp.GetComponent<Menu>()!._animtor = animator;
        var body = popUp.Child(PopUpStages.BodyPath)!;

        var card = popUp.Child(PopUpStages.BodyPath + "/ContentHolder")!.EnsureRectTransform();
        card.AnchoredPosition = new Vector2(0, 105);
        card.SizeDelta = new Vector2(760, 160);
        var question = popUp.Child(PopUpStages.MessageTextPath)!.GetComponent<Text>()!;
        question.FontSize = 42;

        var typed = StartupStage.Label(body, "Typed", "", 64, Palette.DeepRed, new Vector2(0, -8), new Vector2(400, 80));

        var pad = UiObjects.CreateUi("Pad", body).Place(Centre, new Vector2(0, -160), new Vector2(5 * KeySpacing, 2 * KeySpacing)).Object;
        var keys = new RectTransform[ParentGateQuestion.Keys];
        var slots = new Vector2[ParentGateQuestion.Keys];
        for (int d = 0; d < keys.Length; d++)
        {
            int digit = d;
            slots[d] = new Vector2((d % 5 - 2) * KeySpacing, d < 5 ? KeySpacing / 2 : -KeySpacing / 2);
            var key = StartupStage.WordButton(pad, "Key" + digit.ToString(CultureInfo.InvariantCulture), digit.ToString(CultureInfo.InvariantCulture),
                Palette.Sky, slots[d], new Vector2(KeySize, KeySize), () => gate.KeyTapped(digit));
            keys[d] = key.Object.EnsureRectTransform();
        }

        StartupStage.Button(body, "ButtonClose", SpriteBook.Shared.Get("button/close", 110, 110), new Vector2(400, 270), new Vector2(110, 110), gate.Cancel);
        return new ParentGateView(popUp, question, typed, pad, keys, slots);
    }
}
