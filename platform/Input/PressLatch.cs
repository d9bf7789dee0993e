namespace Platform;

/// <summary>
/// Turns what a device reports between two frames into states a frame-by-frame reader cannot miss: a press
/// released before the frame still reads as held for one frame (so it is seen going down and, the frame after,
/// coming up), and a release followed by a new press within one frame reads as up now and down on the next.
/// </summary>
internal sealed class PressLatch
{
    private readonly bool[] _carried;

    public PressLatch(int count) => _carried = new bool[count];

    public void Apply(bool[] held, bool[] presses, bool[] previouslyHeld)
    {
        for (var i = 0; i < held.Length; i++)
        {
            var pressed = presses[i] || _carried[i];
            _carried[i] = false;
            if (!pressed) continue;
            if (previouslyHeld[i])
            {
                // The release has to be seen before the new press can be.
                held[i] = false;
                _carried[i] = true;
            }
            else held[i] = true;
        }
    }

    public void Clear() => Array.Clear(_carried);
}
