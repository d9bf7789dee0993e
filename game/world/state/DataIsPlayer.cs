using Orvane;

namespace Velmora.Game;

/// <summary>Marks the entity of the player's car.</summary>
public sealed class DataIsPlayer : DataComponent<DataIsPlayer>;
