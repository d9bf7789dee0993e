namespace RichText;

/// <summary>A laid-out line: its runs, its width without trailing spaces, its height and where its baseline sits below its top.</summary>
public struct TextLine
{
    public int FirstRun;
    public int RunCount;
    public float Width;
    public float Height;
    public float Baseline;
}
