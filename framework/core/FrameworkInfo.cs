/*
 * Keeps the framework's name as a constant for this assembly.
 */
namespace Quorvel;
internal static class FrameworkInfo { public const string Name = "Quorvel"; }
