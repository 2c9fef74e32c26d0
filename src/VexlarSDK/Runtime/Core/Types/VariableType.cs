/*
 * Numbers four scalar kinds and their arrays in the same order, so Int (1) plus 4 gives IntArray
 * (5).
 */
namespace VexlarSDK.Runtime.Core.Types;

public enum VariableType
{
    String = 0,
    Int = 1,
    Float = 2,
    Bool = 3,
    StringArray = 4,
    IntArray = 5,
    FloatArray = 6,
    BoolArray = 7,
}
