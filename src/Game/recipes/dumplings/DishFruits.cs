using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// A dish of loose fruit pieces that flies in over a bowl, waits for a tap (its <see cref="ItemAction"/> of phase state
/// "DishFruits"), tips the fruit out so it falls into the bowl, and flies away again, leaving the fruit at rest in the
/// bowl. While the dish waits the pieces are held still; they fall only once it tips.
/// </summary>
public sealed class DishFruits : Behaviour
{
    public const string TipState = "DishFruit", EndToken = "InsertFruitsEnd";
    /// <summary>The rate of the dish's flights: each takes 1/0.8 s.</summary>
    public const float FlightRate = 0.8f;
    static readonly Vector3 Arc = new(0f, 5f, 0f);

    /// <summary>Where the dish came from, and flies back to.</summary>
    public Vector3 StartPos;
    /// <summary>The dish's place over the bowl.</summary>
    public SceneObject? EndPosition;
    public Animator? animDish;
    /// <summary>The dish's own shape, on only while the fruit falls.</summary>
    public Collider2D? colliderDish;
    /// <summary>The fruit pieces; each also has a 2D body and an image, and they share one parent, the fruit holder.</summary>
    public List<Collider2D> collidersDishContent = new();
    /// <summary>Where the fruit holder goes: the bowl.</summary>
    public SceneObject? EndParent;

    protected override void Awake() => StartPos = Transform.Position;

    // Kept for callers outside the game's own flow.
    /// <summary>The entrance: after a second the dish flies in over the bowl, then its tap action is armed.</summary>
    public IEnumerator InsertFruits()
    {
        yield return Wait.Seconds(1f);
        if (EndPosition == null) yield break;
        StartPos = Transform.Position;
        var from = StartPos;
        yield return Motion.PerFrame(FlightRate, t => Transform.Position = Motion.Arc(from, EndPosition.Transform.Position, Arc, t));
        // The last step overshoots a little below the arc's end; the dish settles exactly over the bowl.
        Transform.Position = EndPosition.Transform.Position;
        if (GetComponent<ItemAction>() is { } tap) tap.bEnabled = true;
        TutorialHints.Show(3);
    }

    /// <summary>Tipping: the fruit falls into the bowl and stays there, and the dish flies back and is gone.</summary>
    public IEnumerator InsertFruits2()
    {
        animDish?.Play(TipState, 0f);
        EnableColliders();
        SoundCalls.StopAndPlay(s => s.InsertFruit);
        yield return Wait.Seconds(1f);
        if (collidersDishContent.FirstOrDefault(c => c.IsAlive())?.Object.Parent is { } holder && EndParent != null)
            holder.SetParent(EndParent, keepWorldPosition: true);
        yield return Wait.Seconds(3f);
        DisableRigidbodys();
        Camera.Main?.Object.SendMessage("NextPhase", EndToken, MissingReceiver.Ignore);
        var over = EndPosition?.Transform.Position ?? Transform.Position;
        var home = StartPos;
        yield return Motion.PerFrame(FlightRate, t => Transform.Position = Motion.Arc(over, home, Arc, t));
        yield return Wait.Seconds(0.1f);
        SceneObject.Destroy(Object);
    }

    /// <summary>The dish's shape and the fruit's shapes on, the fruit free to fall.</summary>
    public void EnableColliders()
    {
        if (colliderDish != null) colliderDish.Enabled = true;
        foreach (var fruit in Fruit())
        {
            fruit.Enabled = true;
            if (fruit.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        }
    }

    /// <summary>The dish's shape off, the fruit held still where it lies.</summary>
    public void DisableRigidbodys()
    {
        if (colliderDish != null) colliderDish.Enabled = false;
        foreach (var fruit in Fruit())
        {
            fruit.Enabled = true;
            if (fruit.GetComponent<Rigidbody2D>() is not { } body) continue;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.IsKinematic = true;
        }
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Gives every fruit piece this picture.</summary>
    public void ChangeSprites(Sprite sprite)
    {
        foreach (var fruit in Fruit())
            if (fruit.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    IEnumerable<Collider2D> Fruit() => collidersDishContent.Where(c => c.IsAlive());
}
