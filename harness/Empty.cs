/*
 * Declares a static class that has no members at all.
 */
namespace Tindaro.Harness;

internal static class Empty;
