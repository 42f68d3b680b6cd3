namespace Pipfall.Game.Backend;

/// <summary>Names the back-office model that a class stands for, and how that model is held.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GCXModelAttribute(string modelName, GCXModelAttribute.ContainerType containerType) : Attribute
{
    public readonly string ModelName = modelName;
    public readonly ContainerType Container = containerType;

    public enum ContainerType
    {
        List = 0,
        Dictionary = 1,
    }
}

/// <summary>Marks a configuration class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigurationTypeAttribute : Attribute;

/// <summary>Marks a property of a configuration class.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConfigurationPropAttribute : Attribute;

/// <summary>Marks a localizable text.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXTextAttribute : Attribute;

/// <summary>Marks a localizable object.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXObjAttribute : Attribute;

/// <summary>Marks a localizable image.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXImageAttribute : Attribute;

/// <summary>Marks a localizable image path.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXImagePathAttribute : Attribute;

/// <summary>Marks a list of localizable texts.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXListOfTextsAttribute : Attribute;

/// <summary>Marks a list of localizable objects.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXListOfObjAttribute : Attribute;

/// <summary>Marks a list of localizable images.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXListOfImagesAttribute : Attribute;

/// <summary>Marks a list of localizable image paths.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXListOfImagePathsAttribute : Attribute;

/// <summary>Marks a map of localizable texts.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXDictOfTextsAttribute : Attribute;

/// <summary>Marks a map of localizable objects.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXDictOfObjAttribute : Attribute;

/// <summary>Marks a map of localizable images.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXDictOfImagesAttribute : Attribute;

/// <summary>Marks a map of localizable image paths.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LCXDictOfImagePathsAttribute : Attribute;
