/*
 * Checks what SceneObject.Instantiate does with the fields of a copied object tree. Piece has a
 * field for each case under test: single references, a private one, a list, an array, plain
 * values, a delegate and a field marked NotCopied. The tests wire originals together, copy them,
 * and compare the copy's references with the originals and with the copy's own objects.
 */
namespace LanternKitchen.Engine.Tests;

public class InstantiateTests
{
    public class Piece : Behaviour
    {
        public SceneObject? Target;
        public Piece? Partner;
        private Transform? hidden;
        public List<SceneObject> Points = new();
        public SceneObject[] Marks = [];
        public float Speed;
        public string Label = "";
        public Action? Clicked;
        [NotCopied] public int Runs;
        public int Awakes;

        public Transform? Hidden { get => hidden; set => hidden = value; }
        public void Click() => Label += "!";
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void CopyRemapsReferencesIntoTheCopyAndKeepsOutsideOnes()
    {
        using var host = new GameHost();
        var outside = new SceneObject("Outside");
        var template = new SceneObject("Template");
        var child = new SceneObject("Child", template);
        child.Transform.LocalPosition = new(1, 2, 3);
        var a = template.AddComponent<Piece>();
        var b = child.AddComponent<Piece>();
        a.Target = outside;
        a.Partner = b;
        a.Hidden = child.Transform;
        a.Points = [child, outside];
        a.Marks = [template];
        a.Speed = 2.5f;
        a.Label = "a";
        a.Runs = 9;
        a.Clicked = a.Click;
        b.Partner = a;
        b.Enabled = false;
        // Makes the copy start inactive as well, so its Awake calls wait for SetActive(true)
        // below.
        template.SetActive(false);
        var holder = new SceneObject("Holder");

        var copy = SceneObject.Instantiate(template, holder);
        Assert.Equal("Holder/Template", copy.FullPath);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);

        var ca = copy.GetComponent<Piece>()!;
        var cb = copy.Child("Child")!.GetComponent<Piece>()!;
        Assert.Same(outside, ca.Target);
        Assert.Same(cb, ca.Partner);
        Assert.Same(ca, cb.Partner);
        Assert.Same(cb.Transform, ca.Hidden);
        Assert.Equal([cb.Object, outside], ca.Points);
        Assert.NotSame(a.Points, ca.Points);
        Assert.Same(copy, ca.Marks[0]);
        // Runs is 9 on the template but 0 here, because NotCopied leaves the new component's own
        // initial value.
        Assert.Equal((2.5f, "a", 0), (ca.Speed, ca.Label, ca.Runs));
        Assert.False(cb.Enabled);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), cb.Transform.LocalPosition);
        // The copied delegate is bound to the copy: the call turns ca.Label into "a!" and leaves
        // a.Label at "a".
        ca.Clicked!();
        Assert.Equal(("a!", "a"), (ca.Label, a.Label));
        // Awakes is copied as 1 and then raised by the copy's own Awake, giving 2. The disabled cb
        // is woken too.
        Assert.Equal((a.Awakes + 1, b.Awakes + 1), (ca.Awakes, cb.Awakes));
    }

    [Fact]
    public void ComponentOverloadReturnsTheMatchingCopy()
    {
        using var host = new GameHost();
        var template = new SceneObject("T");
        var piece = new SceneObject("Inner", template).AddComponent<Piece>();
        // Passing a component copies the object it sits on, here Inner without its parent T, and
        // returns the component's counterpart.
        var copy = SceneObject.Instantiate(piece);
        Assert.NotSame(piece, copy);
        Assert.Equal("Inner", copy.Name);
        Assert.Null(copy.Object.Parent);
        Assert.Equal(piece.Awakes + 1, copy.Awakes);
    }
}
