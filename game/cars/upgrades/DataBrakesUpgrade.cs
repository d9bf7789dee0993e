namespace Velmora.Cars;

/// <summary>The brakes upgrade of a car entity.</summary>
public sealed class DataBrakesUpgrade : DataStatUpgrade<DataBrakesUpgrade>;
