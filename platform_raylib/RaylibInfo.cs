/*
 * Declares one empty static class, which holds no state and cannot be instantiated.
 */
namespace Quorvel.Platform.RaylibBackend;
internal static class RaylibInfo { }
