namespace ScrapSaucer.Engine.Core;

/// <summary>Marks runtime state that a copy made by Instantiate must not take over from its original.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
