/*
 * Stops a run when settings, pack figures, words or hunspell fail it.
 */
namespace LevelForge;

internal sealed class GenerationException(string message) : Exception(message);
