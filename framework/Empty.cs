/*
 * Declares an internal static class without members, holding no state.
 */
namespace Kestrom;

internal static class Empty;
