/*
 * Tells which field of a StoredValue holds the real value.
 */
namespace ScrapSaucer.Engine.Storage;

internal enum StoredKind
{
    Int,
    Float,
    String,
}
