namespace Velmora.Cars;

/// <summary>The acceleration upgrade of a car entity.</summary>
public sealed class DataAccelerationUpgrade : DataStatUpgrade<DataAccelerationUpgrade>;
