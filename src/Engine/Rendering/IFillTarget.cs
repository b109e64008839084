namespace LanternKitchen.Engine;

/// <summary>Something shown partly filled (0..1) that animations can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
