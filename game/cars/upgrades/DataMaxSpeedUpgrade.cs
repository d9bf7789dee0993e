namespace Velmora.Cars;

/// <summary>The top-speed upgrade of a car entity.</summary>
public sealed class DataMaxSpeedUpgrade : DataStatUpgrade<DataMaxSpeedUpgrade>;
