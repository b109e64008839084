using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// An eating scene whose food is a few pieces carried one by one to the mouth (<see cref="EatPos"/>): the dim sum, the
/// spring rolls, the sweet dumplings. It holds the start-up these scenes share, the count of pieces left and the mouth
/// that chews each one; a scene says how its dish is laid out and how a piece reaches the mouth.
/// </summary>
public abstract class PieceEatingScene : EatingScene
{
    public const string ChewState = "chew";
    const float HintSeconds = 4f;

    /// <summary>The mouth: where every piece is carried last.</summary>
    public SceneObject? EatPos;
    /// <summary>The face around the mouth; "chew" plays for every piece eaten.</summary>
    public Animator? animMouth;
    /// <summary>Crumbs and hearts from the mouth for every piece eaten.</summary>
    public ParticleEffect? psCrumbs;
    /// <summary>Pieces not yet eaten.</summary>
    public int piecesLeft;

    /// <summary>How many pieces the dish has.</summary>
    protected abstract int PieceCount { get; }

    /// <summary>Lays the dish out before the scene shows: the chosen colours on the food, the drag gates of the intro.</summary>
    protected abstract void PrepareDish();

    /// <summary>What happens once the clicks are let through, before the first hint (a lid lifted off, for example).</summary>
    protected virtual IEnumerator BeforeHint() { yield break; }

    protected override IEnumerator StartUp()
    {
        PopupTapToEat?.Play(DefHiddenState, 0f);
        yield return null;
        PopupTapToEat?.Object.SetActive(false);
        PrepareDish();
        if (photoStandBy != null) PutOnPhotoCard(photoStandBy);
        piecesLeft = PieceCount;
        PrepareFlow();
        yield return Wait.Seconds(0.7f);
        ShowScene();
        RegisterBackKey();
        yield return Wait.Seconds(0.3f);
        ReadyToEat();
        yield return BeforeHint();
        TutorialHints.Show(0);
        yield return Wait.Seconds(HintSeconds);
        TutorialHints.Stop();
        if (PopupTapToEat == null) yield break;
        PopupTapToEat.Object.SetActive(true);
        PopupTapToEat.Play(ShowState, 0f);
    }

    /// <summary>A piece has reached the mouth: the mouth chews and the count goes down; true when it was the last one.</summary>
    protected bool CountEaten()
    {
        piecesLeft = Math.Max(0, piecesLeft - 1);
        animMouth?.Play(ChewState, 0f);
        psCrumbs?.Play();
        return piecesLeft == 0;
    }
}
