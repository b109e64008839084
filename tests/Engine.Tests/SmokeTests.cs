namespace LanternKitchen.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void DirtyRegionGrowsAndIsTakenOnce()
    {
        var t = new Texture(8, 8);
        t.TakeDirtyRegion();
        t.SetPixel(1, 1, Color.White);
        t.SetPixel(4, 2, Color.White);
        Assert.Equal(new RectInt(1, 1, 4, 2), t.TakeDirtyRegion());
        Assert.True(t.TakeDirtyRegion().IsEmpty);
    }
}
