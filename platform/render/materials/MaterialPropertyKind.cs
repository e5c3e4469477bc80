/*
 * Records the type a material value was set as.
 */
namespace Quorvel.Platform;

/// <summary>
/// Getters ignore it: GetInt on a Float 2.7 gives 2.
/// </summary>
public enum MaterialPropertyKind { Color, Float, Int, Vector, Matrix, Texture }
