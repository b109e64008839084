using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;
using SkiaSharp;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the pop-ups of a scene's "PopUps" layer. Every pop-up has the same shape: a dimmed backdrop that takes the
/// touches meant for the scene behind, and "AnimationHolder/Body", the framed panel that pops in, with
/// "HeaderHolder/TextHeader" on its red band, "ContentHolder/TextBG/TextMessage" on the card and round buttons below.
/// Pop-ups start closed (inactive); the pop-up controller opens them.
/// </summary>
public static class PopUpStages
{
    public const string MessageName = "PopUpMessage";
    public const string AnimationHolderName = "AnimationHolder";
    public const string BackdropName = "Backdrop";
    public const string BodyPath = AnimationHolderName + "/Body";
    public const string HeaderTextPath = BodyPath + "/HeaderHolder/TextHeader";
    public const string MessageTextPath = BodyPath + "/ContentHolder/TextBG/TextMessage";
    public const string ButtonUnpauseGameClicked = "ButtonUnpauseGameClicked";

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 PanelSize = new(900, 640);
    const float HeaderY = 230f, ContentY = 40f, ButtonsY = -215f;

    /// <summary>The Home confirmation: Yes leaves for the home scene, No stays; both go to the scene's controller.</summary>
    public static SceneObject AreYouSure(SceneObject popUps)
    {
        var popUp = Create(popUps, MenuManager.AreYouSureName, Texts.Of(Phrase.GoHomeTitle), Texts.Of(Phrase.GoHomeQuestion));
        AddButton(popUp, "ButtonYes", "button/yes", new Vector2(-150, ButtonsY), ToController(MenuManager.ButtonHomeYesClicked));
        AddButton(popUp, "ButtonNo", "button/no", new Vector2(150, ButtonsY), ToController("ButtonHomeNoClicked"));
        return popUp;
    }

    /// <summary>The pause pop-up of the timed scenes: one button that asks the scene's controller to go on.</summary>
    public static SceneObject Pause(SceneObject popUps)
    {
        var popUp = Create(popUps, MenuManager.PauseName, Texts.Of(Phrase.PausedTitle), Texts.Of(Phrase.PausedText));
        AddButton(popUp, "ButtonUnpause", "button/play", new Vector2(0, ButtonsY - 10), ToController(ButtonUnpauseGameClicked), 200);
        return popUp;
    }

    /// <summary>The general message pop-up; its texts are set by the pop-up controller, and its button closes it.</summary>
    public static SceneObject Message(SceneObject popUps)
    {
        var popUp = Create(popUps, MessageName, "", "");
        AddButton(popUp, "ButtonClose", "button/yes", new Vector2(0, ButtonsY), () => ControllerOf(popUp)?.ClosePopUpMenu(popUp));
        return popUp;
    }

    /// <summary>An empty pop-up of the common shape, closed, with its header and message texts.</summary>
    public static SceneObject Create(SceneObject popUps, string name, string header, string message)
    {
        var popUp = UiObjects.CreateUi(name, popUps).Stretch().Object;
        var backdrop = UiObjects.CreateUi(BackdropName, popUp).Stretch().Object;
        backdrop.AddComponent<Image>(i => i.Color = Palette.ShadowInk.WithAlpha(PopUpAnimations.BackdropAlpha));

        var holder = UiObjects.CreateUi(AnimationHolderName, popUp).Place(Centre, Vector2.Zero, PanelSize).Object;
        holder.AddComponent<CanvasGroup>();
        var body = UiObjects.CreateUi("Body", holder).Stretch().Object;
        body.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get("panel/popup"));

        var headerHolder = UiObjects.CreateUi("HeaderHolder", body).Place(Centre, new Vector2(0, HeaderY), new Vector2(700, 100)).Object;
        var headerText = UiObjects.CreateUi("TextHeader", headerHolder).Stretch().Object;
        headerText.AddComponent<Text>(t =>
        {
            t.Value = header;
            t.FontSize = 64;
            t.Color = Palette.WarmWhite;
            t.Wrap = false;
        });

        var content = UiObjects.CreateUi("ContentHolder", body).Place(Centre, new Vector2(0, ContentY), new Vector2(740, 250)).Object;
        var textBackground = UiObjects.CreateUi("TextBG", content).Stretch().Object;
        textBackground.AddComponent<Image>(i => i.Sprite = TextCard);
        var messageText = UiObjects.CreateUi("TextMessage", textBackground).Stretch(28).Object;
        messageText.AddComponent<Text>(t =>
        {
            t.Value = message;
            t.FontSize = 46;
            t.Color = Palette.DarkWood;
        });

        popUp.AddComponent<Menu>();
        PopUpAnimations.Add(popUp);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>A round painted button on the pop-up's panel.</summary>
    public static Button AddButton(SceneObject popUp, string name, string sprite, Vector2 at, Action onClick, float size = 150)
    {
        var o = UiObjects.CreateUi(name, popUp.Child(BodyPath)!).Place(Centre, at, new Vector2(size, size)).Object;
        o.AddComponent<Image>(i => i.Sprite = SpriteBook.Shared.Get(sprite));
        var button = o.AddComponent<Button>(b => b.PressedScale = 0.92f);
        button.OnClick(onClick);
        return button;
    }

    /// <summary>A click that calls the operation of that name on the scene's controller (on the main camera's object).</summary>
    public static Action ToController(string operation) => () => Camera.Main?.Object.SendMessage(operation);

    /// <summary>The pop-up controller of a pop-up: the component of its grandparent.</summary>
    public static MenuManager? ControllerOf(SceneObject popUp) => popUp.Parent?.Parent?.GetComponent<MenuManager>();

    static Sprite TextCard => SpriteBook.Shared.GetOrPaint("popup/text-card", 740, 250, p =>
    {
        using var card = Shapes.RoundRect(new SKRect(6, 6, p.Width - 6, p.Height - 6), 36);
        p.VerticalFill(card, Palette.Lighten(Palette.Peach, 0.72f), Palette.Lighten(Palette.Peach, 0.55f));
        p.InnerShadow(card, Palette.Darken(Palette.Peach, 0.4f).WithAlpha(0.35f), 8, 0, 4);
    });
}
