/*
 * Checks how objects and components are found by name, path, tag and type, and how inactive
 * objects affect the result. Build makes one small tree that WithHost shares with the tests, with
 * an active Marker under World and another beneath the inactive Menus. Global lookups skip the
 * inactive branch unless told otherwise, while Child and GetChild reach into it.
 */
namespace LanternKitchen.Engine.Tests;

public class LookupTests
{
    public class Marker : Behaviour;

    static GameHost Build()
    {
        var host = new GameHost();
        var canvas = new SceneObject("Canvas") { Tag = "UI" };
        new SceneObject("BlockAll", canvas);
        var menus = new SceneObject("Menus", canvas);
        new SceneObject("Hidden", menus).AddComponent<Marker>();
        menus.SetActive(false);
        var world = new SceneObject("World");
        new SceneObject("Item", world) { Tag = "ScrollMenuColor" }.AddComponent<Marker>();
        return host;
    }

    /// <summary>
    /// A bare name matches at any depth, and a leading slash is accepted. Path parts must be real
    /// parent and child in that order, so "BlockAll/Canvas" and "World/BlockAll" give null.
    /// </summary>
    [Theory]
    [InlineData("BlockAll", "Canvas/BlockAll")]
    [InlineData("Canvas/BlockAll", "Canvas/BlockAll")]
    [InlineData("/Canvas/BlockAll", "Canvas/BlockAll")]
    [InlineData("Item", "World/Item")]
    [InlineData("Menus", null)]
    [InlineData("Canvas/Menus/Hidden", null)]
    [InlineData("BlockAll/Canvas", null)]
    [InlineData("World/BlockAll", null)]
    public void GlobalFindSeesActiveObjectsOnly(string query, string? expectedPath) =>
        WithHost(() => Assert.Equal(expectedPath, SceneObject.Find(query)?.FullPath));

    [Fact]
    public void RelativeLookupReachesInactiveChildren() => WithHost(() =>
    {
        var canvas = SceneObject.Find("Canvas")!;
        Assert.Equal("Canvas/Menus/Hidden", canvas.Child("Menus/Hidden")!.FullPath);
        // Children keep creation order and count from zero: BlockAll is 0, Menus is 1.
        Assert.Equal("Menus", canvas.GetChild(1).Name);
        Assert.Null(canvas.Child("Menus/Nope"));
    });

    [Fact]
    public void TagAndComponentLookups() => WithHost(() =>
    {
        Assert.Equal("Canvas", SceneObject.FindWithTag("UI")!.Name);
        Assert.Equal("Item", SceneObject.FindComponent<Marker>()!.Name);
        Assert.Equal(2, SceneObject.FindComponents<Marker>(includeInactive: true).Count);
        var canvas = SceneObject.Find("Canvas")!;
        Assert.Null(canvas.GetComponentInChildren<Marker>());
        Assert.Equal("Hidden", canvas.GetComponentInChildren<Marker>(includeInactive: true)!.Name);
        var hidden = canvas.Child("Menus/Hidden")!;
        // The search upwards begins at the object itself, so Hidden finds its own Marker, and
        // below its own Transform, from which Menus and then Canvas are reached.
        Assert.Same(hidden.GetComponent<Marker>(), hidden.GetComponentInParent<Marker>());
        Assert.Same(canvas.Transform, hidden.GetComponentInParent<Transform>()!.Object.Parent!.Transform.Parent);
    });

    /// <summary>
    /// Keeps the host alive while the test body runs and disposes it even when an assertion throws.
    /// </summary>
    static void WithHost(Action test)
    {
        using var host = Build();
        test();
    }
}
