/*
 * Names the types a table column can declare, with T_None for an unrecognised type word.
 */
namespace ZanKit.Libs.StaticTable;

public enum ZanTsvType
{
    T_None = 0,
    T_ID = 1,
    T_KEY = 2,
    T_INT = 3,
    T_DOUBLE = 4,
    T_STRING = 5,
    T_BOOL = 6,
    T_FLOAT = 7,
}
