namespace Velmora.Desktop.Reporting;

/// <summary>What a run ended with: the graphics level, and the balances and reputation of the save record (null when none was loaded).</summary>
public sealed record RunEnd(int GraphicsLevel, int? SoftMoney, int? HardMoney, int? Reputation);
