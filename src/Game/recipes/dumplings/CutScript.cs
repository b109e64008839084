using System.Collections;
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// Cuts a piece of food along its prepared cut lines: it lifts the knife onto a line, lets the child pull it down the
/// line, plays the piece's cut when the knife is through, moves on to the next line, and after the last line of the
/// last piece puts the knife back and tells the scene ("NextPhase" "CutEnd" to its own object). A piece with n cut
/// lines has children "KnifeStartPos1" … n and "KnifeEndPos1" … n, n + 1 parts, and the states "cut1" … and "Default".
/// </summary>
public sealed class CutScript : Behaviour
{
    public const string StartPointName = "KnifeStartPos", EndPointName = "KnifeEndPos", EndLine = "Kraj seckanja";
    /// <summary>A cut is through once the knife is this close to the bottom of its line (world units).</summary>
    public const float Through = 0.05f;
    const float Follow = 8f;
    static readonly Vector3 TakeAwayArc = new(0f, 5f, 0f);

    public List<SceneObject> KnifeStartPosition = new(), KnifeEndPosition = new();
    /// <summary>The cut being made, from 1.</summary>
    public int cutNo;
    public int maxCuts = 1;
    public List<int> maxFruits = [1];
    public int fruitNo = 1;
    public SceneObject? knife;
    public List<SceneObject> Fruits = new();
    public SceneObject? Fruit;
    public int selectedFruit;
    public Animator? animFruit;
    /// <summary>The current cut line, knife top and bottom.</summary>
    public Vector3 startPos, endPos;
    public Vector3 knifeCurrentPos;
    public Vector3 knifeStartPos, fruitStartPos;
    public float deltaPosY;
    public float relativePosY;
    public SceneObject? fruitCutPosition, fruitHidePosition;
    public bool bMoveKnife;
    public SceneObject? startParent;

    /// <summary>Begins cutting the first piece.</summary>
    public void InitKnife()
    {
        selectedFruit = 0;
        if (Fruits.Count == 0 || knife == null) return;
        Fruit = Fruits[0];
        startParent = knife.Parent;
        fruitStartPos = Fruit.Transform.Position;
        knifeStartPos = knife.Transform.Position;
        Knife.bEnableDrag = false;
        animFruit = Fruit.GetComponent<Animator>();
        maxCuts = (Fruit.ChildCount - 1) / 3;
        KnifeStartPosition.Clear();
        KnifeEndPosition.Clear();
        for (int i = 1; i <= maxCuts; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            if (Fruit.Child(StartPointName + n) is { } top && Fruit.Child(EndPointName + n) is { } bottom)
            {
                KnifeStartPosition.Add(top);
                KnifeEndPosition.Add(bottom);
            }
        }
        maxCuts = KnifeStartPosition.Count;
        cutNo = 1;
        StartRoutine(Reposition());
    }

    protected override void Update()
    {
        if (!bMoveKnife || knife == null) return;
        var at = knife.Transform.Position;
        knife.Transform.Position = at + (knifeCurrentPos - at) * Motion.Clamp01(Time.DeltaTime * Follow);
        // A knife let go on its way down still glides on to the bottom: the cut counts when it gets there.
        CutIfThrough();
    }

    /// <summary>The knife heads for the point of its line at the finger's height <paramref name="y"/> (world units); at the bottom the cut is made.</summary>
    public void MoveKnife(float y)
    {
        if (!bMoveKnife || knife == null) return;
        TutorialHints.Stop();
        float t = deltaPosY != 0f ? Motion.Clamp01(1f - (y - endPos.Y) / deltaPosY) : 1f;
        relativePosY = y - endPos.Y;
        knifeCurrentPos = startPos + (endPos - startPos) * t;
        CutIfThrough();
    }

    void CutIfThrough()
    {
        if (!bMoveKnife || knife!.Transform.Position.Y > endPos.Y + Through) return;
        bMoveKnife = false;
        animFruit?.Play("cut" + cutNo.ToString(CultureInfo.InvariantCulture), 0f);
        StartRoutine(Reposition());
        cutNo++;
        SoundCalls.Play(s => s.KnifeCutSound2);
    }

    IEnumerator Reposition()
    {
        yield return null;
        if (knife == null) yield break;
        if (cutNo <= maxCuts) yield return ToNextLine();
        else if (fruitNo >= (selectedFruit < maxFruits.Count ? maxFruits[selectedFruit] : 1)) yield return Finish();
        else yield return NextPiece();
    }

    IEnumerator ToNextLine()
    {
        Knife.bEnableDrag = false;
        bMoveKnife = false;
        bool first = cutNo == 1;
        var from = first ? knife!.Transform.Position : KnifeEndPosition[cutNo - 2].Transform.Position;
        var lifted = first ? KnifeStartPosition[0].Transform.Position : KnifeStartPosition[cutNo - 2].Transform.Position;
        var top = KnifeStartPosition[cutNo - 1];
        for (float s = Time.DeltaTime; s < 0.7f; s += Time.DeltaTime)
        {
            knife!.Transform.Position = from + (lifted - from) * Motion.Clamp01(1.4f * s);
            yield return null;
        }
        knife!.SetParent(top, keepWorldPosition: true);
        var across = knife.Transform.Position;
        yield return Motion.PerFrame(4f, s => knife.Transform.Position = across + (top.Transform.Position - across) * Motion.Clamp01(s));
        startPos = top.Transform.Position;
        endPos = KnifeEndPosition[cutNo - 1].Transform.Position;
        knifeCurrentPos = startPos;
        deltaPosY = startPos.Y - endPos.Y;
        bMoveKnife = true;
        Knife.bEnableDrag = true;
    }

    // The knife goes back to the first line's top in a second.
    IEnumerator KnifeBack()
    {
        bMoveKnife = false;
        Knife.bEnableDrag = false;
        var from = knife!.Transform.Position;
        var to = KnifeStartPosition[0].Transform.Position;
        yield return Motion.PerFrame(1f, s => knife.Transform.Position = from + (to - from) * Motion.Clamp01(s));
        knife.SetParent(startParent, keepWorldPosition: true);
        startPos = knifeCurrentPos = to;
    }

    IEnumerator Finish()
    {
        yield return KnifeBack();
        yield return Wait.Seconds(0.1f);
        Log.Debug(EndLine);
        Object.SendMessage("NextPhase", "CutEnd", MissingReceiver.Log);
    }

    IEnumerator NextPiece()
    {
        fruitNo++;
        yield return KnifeBack();
        endPos = KnifeEndPosition[0].Transform.Position;
        cutNo = 1;
        yield return Wait.Seconds(0.1f);
        var piece = Fruit!;
        piece.SetActive(true);
        if (fruitCutPosition != null && fruitHidePosition != null)
            yield return ArcMove(piece, fruitCutPosition.Transform.Position, fruitHidePosition.Transform.Position);
        yield return Wait.Seconds(1f);
        animFruit?.Play("Default", 0f);
        if (fruitCutPosition != null) yield return ArcMove(piece, fruitStartPos, fruitCutPosition.Transform.Position);
        yield return Wait.Seconds(1.1f);
        knife!.SetParent(KnifeStartPosition[0], keepWorldPosition: true);
        bMoveKnife = true;
        Knife.bEnableDrag = true;
    }

    static IEnumerator ArcMove(SceneObject moved, Vector3 from, Vector3 to) =>
        Motion.PerFrame(1f, t => moved.Transform.Position = Motion.Arc(from, to, TakeAwayArc, t));
}
