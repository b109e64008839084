namespace LanternKitchen.Platform;

/// <summary>Which network answered a request and under which response id.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterClassName, string UnitId)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterClassName}, Unit: {UnitId} }}";
}
