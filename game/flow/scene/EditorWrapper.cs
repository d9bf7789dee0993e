namespace Velmora;

/// <summary>Loosely typed authoring values read by the tutorial's authored tasks and reactions.</summary>
public sealed class EditorWrapper
{
    public int IntValue;
    public int IntValue2;
    public int IntValue3;
    public float FloatValue;
    public bool BooleanValue;
    public bool BooleanValue1;
    public string? StringValue;
    public string? StringValue1;
    public object? ObjectValue;
}
