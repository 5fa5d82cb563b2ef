/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Tindaro.Engine;

internal static class Empty;
