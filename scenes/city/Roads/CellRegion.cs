namespace Velmora.Scenes.City;

/// <summary>What a merged stretch of grid cells is meant to hold.</summary>
internal enum RegionUse { Stadium, CentralPark, Industrial, LargeBlock }

/// <summary>Grid cells [I0, I1) × [J0, J1) merged into one block: the streets inside are left out.</summary>
internal readonly record struct CellRegion(int I0, int J0, int I1, int J1, RegionUse Use)
{
    public bool Contains(int i, int j) => i >= I0 && i < I1 && j >= J0 && j < J1;

    /// <summary>Whether the two regions share a cell or touch, side or corner.</summary>
    public bool Touches(in CellRegion other) =>
        I0 <= other.I1 && other.I0 <= I1 && J0 <= other.J1 && other.J0 <= J1;
}
