/*
 * Grades console lines; the default sink sends all but Plain to standard error.
 */
namespace Engine.Diagnostics;

public enum ConsoleLevel
{
    Plain,
    Warning,
    Error,
}
