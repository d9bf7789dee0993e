namespace Velmora;

public enum TaskType
{
    None = 0,
    /// <summary>The start place, then the destination.</summary>
    Delivery = 1,
    /// <summary>The start place, one to three further places, then the destination.</summary>
    MultiDelivery = 2,
}
