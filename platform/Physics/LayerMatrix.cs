/*
 * Keeps one 32-bit row per layer, where bit b of row a says whether the two collide, and writes
 * each change into both rows so either order of lookup agrees.
 */
namespace Platform;

/// <summary>Which of the 32 layers collide with which; symmetric, everything collides until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _collidesWith = new uint[32];

    public LayerMatrix() => Array.Fill(_collidesWith, uint.MaxValue);

    public bool Collides(int a, int b) => (_collidesWith[a] & (1u << b)) != 0;

    public void SetIgnored(int a, int b, bool ignore)
    {
        // Both are checked before any write: a shift count wraps at 32, so b = 33 would change bit
        // 1 of row a before the second row's index failed.
        Check(a);
        Check(b);
        if (ignore)
        {
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
        else
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
