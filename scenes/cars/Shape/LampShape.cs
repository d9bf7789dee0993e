namespace Velmora.Scenes;

/// <summary>The outline of a lamp: a round lens in a rim, or a rectangular block.</summary>
internal enum LampShape { Round, Box }
