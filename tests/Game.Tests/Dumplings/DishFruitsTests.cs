/*
 * Checks DishFruits in a small physics scene: the dish flies in, waits for a tap, tips its fruit
 * into a bowl and disappears. The test starts InsertFruits itself, taps once the dish accepts it,
 * and then follows the pieces until they rest. The end is reported through NextPhase to a
 * recording controller on the camera object.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game.Tests.Dumplings;

public class DishFruitsTests
{
    /// <summary>
    /// Keeps the tokens in a list, so that comparing it with a single token also proves that the
    /// message came once.
    /// </summary>
    sealed class Controller : Behaviour
    {
        public readonly List<string> Tokens = new();

        public void NextPhase(string token) => Tokens.Add(token);
    }

    // A dish of three fruit pieces flying in from the left over a bowl whose floor is two units lower.
    static void Stage(SceneBuilder b)
    {
        var cameraObject = b.Object("Main Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Controller>();
        var bowl = b.Object("Bowl");
        bowl.Transform.Position = new Vector3(0f, -2f, 0f);
        // The floor is centred at y = -2 and 0.4 high, so its top is at -1.8. A piece of radius
        // 0.2 lying on it has its centre at about -1.6.
        b.Object("Floor", bowl).AddComponent<BoxCollider2D>(c => c.Size = new Vector2(4f, 0.4f));
        var over = b.Object("OverTheBowl");
        over.Transform.Position = new Vector3(0f, 1f, 0f);

        var dish = b.Object("Dish");
        dish.Transform.Position = new Vector3(-6f, 1f, 0f);
        var rim = dish.AddComponent<BoxCollider2D>(c =>
        {
            // The dish's side, which the fruit slides past as it tips out.
            c.Size = new Vector2(0.2f, 1f);
            c.Offset = new Vector2(-1.2f, 0f);
            c.Enabled = false;
        });
        var holder = b.Object("Fruit", dish);
        var pieces = new List<Collider2D>();
        for (int i = 0; i < 3; i++)
        {
            var piece = b.Object("Piece" + i, holder);
            // The pieces sit at x = -0.5, 0 and 0.5. With a radius of 0.2 there is a gap of 0.1
            // between neighbours, so they do not start out overlapping.
            piece.Transform.LocalPosition = new Vector3(-0.5f + 0.5f * i, 0f, 0f);
            // Kinematic bodies ignore gravity, so the fruit stays in the dish during the flight.
            piece.AddComponent<Rigidbody2D>(r => r.IsKinematic = true);
            pieces.Add(piece.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f));
        }
        dish.AddComponent<ItemAction>(a =>
        {
            a.gamePhaseState = ItemActionKinds.DishFruits;
            a.touch = ItemActionKinds.For(itemActionType.none, ItemActionKinds.DishFruits);
            a.bClickForAction = true;
            a.bEnabled = false;
        });
        dish.AddComponent<DishFruits>(d =>
        {
            d.EndPosition = over;
            d.colliderDish = rim;
            d.collidersDishContent = pieces;
            d.EndParent = bowl;
        });
    }

    static GameHost Host() => new(new GameHostOptions { Catalog = new SceneCatalog().Add("Dish", Stage), StartScene = "Dish" });

    static DishFruits Dish => SceneObject.FindComponent<DishFruits>()!;

    [Fact]
    public void The_dish_flies_in_tips_its_fruit_into_the_bowl_once_and_leaves_it_at_rest_there()
    {
        using var host = Host();
        host.Step();
        var tap = host.Read(() => Dish.GetComponent<ItemAction>()!);
        using (host.Runtime.Enter()) Dish.StartRoutine(Dish.InsertFruits());
        // The two checks, at 2.2 and 2.4 seconds, enclose the moment at which the dish begins to
        // accept a tap.
        host.RunFor(2.2);
        Assert.False(host.Read(() => tap.bEnabled));
        host.RunFor(0.2);
        Assert.True(host.Read(() => tap.bEnabled));
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), host.Read(() => Dish.Transform.Position)) < 0.01f);
        // Listed now, because the dish is destroyed later and could not be asked for its pieces
        // then.
        var pieces = host.Read(() => Dish.collidersDishContent.Select(c => c.Object).ToList());

        var dishObject = host.Read(() => Dish.Object);
        host.PointerDown(host.ScreenPointOf(dishObject));
        host.PointerUp();
        Assert.False(host.Read(() => tap.Enabled));
        host.RunFor(4.2);
        Assert.Equal([DishFruits.EndToken], host.Read(() => Camera.Main!.GetComponent<Controller>()!.Tokens));
        host.RunFor(1.5);
        Assert.True(host.Read(() => dishObject.IsDestroyed));
        foreach (var piece in pieces)
        {
            // One object remains between piece and bowl, so the bowl is the parent's parent.
            Assert.Equal("Bowl", host.Read(() => piece.Parent!.Parent!.Name));
            Assert.True(host.Read(() => piece.GetComponent<Rigidbody2D>()!.IsKinematic));
            // The pieces began at y = 1, and -1 lies well above their resting height, which leaves
            // room for pieces that lean on each other.
            Assert.True(host.Read(() => piece.Transform.Position.Y) < -1f, $"{piece.Name} fell into the bowl");
        }
    }
}
