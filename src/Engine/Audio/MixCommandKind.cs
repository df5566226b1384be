/*
 * Selects which request a MixCommand carries to the mixer's next render.
 */
namespace Zorbel.Engine;

internal enum MixCommandKind { Start, Set, Stop, Pause, Resume }
