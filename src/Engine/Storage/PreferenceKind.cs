/*
 * Tells which slot of a PreferenceValue counts; SqlitePreferenceStore saves these numbers in its
 * kind column, so renumbering would misread existing rows.
 */
namespace Engine.Storage;

internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
