using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Runs an image's fill from empty to full over a period, again and again (a round timer).</summary>
sealed class FillCycle : Behaviour
{
    public float Period { get; set; } = 4;

    protected override void Update()
    {
        if (GetComponent<Image>() is { } image) image.FillAmount = Time.GameTime % Period / Period;
    }
}
