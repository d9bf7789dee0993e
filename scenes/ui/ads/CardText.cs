namespace Velmora.Scenes;

/// <summary>A localized text of an advertising card: its key, its size and the least it may shrink to, and its box's top and height.</summary>
internal readonly record struct CardText(string Key, float Size, float MinSize, float Top, float Height);
