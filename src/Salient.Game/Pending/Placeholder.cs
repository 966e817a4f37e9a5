/*
 * Declares an empty static class, which can be neither instantiated nor derived from.
 */
namespace Salient.Game;

internal static class Placeholder;
