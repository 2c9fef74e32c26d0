/*
 * Joins script name, line and problem into the message, keeping each readable separately.
 */
namespace Engine;

public sealed class InputScriptException(string source, int line, string problem)
    : FormatException($"{source} line {line}: {problem}")
{
    public string ScriptName { get; } = source;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
