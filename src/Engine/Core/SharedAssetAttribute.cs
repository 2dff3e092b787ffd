namespace ScrapSaucer.Engine.Core;

/// <summary>Marks a serializable data asset that copies made by Instantiate share instead of copying.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAssetAttribute : Attribute
{
}
