using System.Text.Json;

namespace Pipfall.Game.Backend;

/// <summary>A tab of a dynamic offer template.</summary>
public sealed class MTX_DynamicTemplateTab
{
    public string? AssetId { get; set; }
    public List<MTX_EventComponent>? Components { get; set; } = [];
}

/// <summary>A component of an event template.</summary>
public sealed class MTX_EventTemplateComponent
{
    public int BO_VisualOrder { get; set; }
    public string? ComponentKey { get; set; }
    public Dictionary<string, ComponentAttributeProperties>? Attributes { get; set; }
}

/// <summary>The definition of one template attribute.</summary>
public sealed class ComponentAttributeProperties
{
    public string? AttributeKey { get; set; }
    public string? Type { get; set; }
    public bool IsSegmented { get; set; }
    public bool IsRequired { get; set; }
    public string? SheetNote { get; set; }
    public SeverityTypeModel? Severity { get; set; }
    public bool? IsLocalized { get; set; }
    public JsonElement? DefaultValue { get; set; }
}

/// <summary>The values of a template attribute's type.</summary>
public static class EventTemplateComponentAttributeType
{
    public const string BOOLEAN = "Boolean";
    public const string STRING = "String";
    public const string SKU = "SKU";
    public const string RESOURCE = "Resource";
    public const string INTEGER = "Int";
    public const string FLOAT = "Float";
    public const string TIME = "Time";
    public const string ACTION = "Action";
}

/// <summary>How much a fault in a template attribute matters.</summary>
public enum SeverityTypeModel
{
    Error = 0,
    Warning = 1,
    Info = 2,
}

/// <summary>A template as the back office uploads it.</summary>
public sealed class BO_EventTemplateUploadObject
{
    public string? TemplateKey { get; set; }
    public List<BO_EventTemplateComponentUploadObject>? Components { get; set; }
}

/// <summary>One uploaded component.</summary>
public sealed class BO_EventTemplateComponentUploadObject
{
    public int BO_VisualOrder { get; set; }
    public string? ComponentKey { get; set; }
    public List<BO_EventTemplateAttributeUploadObject>? Attributes { get; set; }
}

/// <summary>One uploaded attribute.</summary>
public sealed class BO_EventTemplateAttributeUploadObject
{
    public string? Key { get; set; }
    public string? Type { get; set; }
    public bool IsRequired { get; set; }
    public SeverityTypeModel? Severity { get; set; }
    public bool? IsLocalized { get; set; }
    public JsonElement? DefaultValue { get; set; }
}

/// <summary>A column of a back-office table view.</summary>
public sealed class FieldMetadata
{
    public uint ColumnWidth { get; set; }
    public string? Name { get; set; }
    public TableDataType? Type { get; set; }
    public string? Alignment { get; set; }
    public string? ModelPropertyName { get; set; }
    public FieldStrategyType FieldStrategy { get; set; }

    public enum FieldStrategyType
    {
        ModelPropertyName = 0,
        RowCounter = 1,
        DictKey = 2,
        DictVal = 3,
        ListVal = 4,
    }
}

/// <summary>A back-office table view. The misspelt member is how it travels.</summary>
public sealed class TableData
{
    public string? Name { get; set; }
    public TableDataType Type { get; set; }
    public string? Aligment { get; set; }
}

/// <summary>What a back-office table shows.</summary>
public enum TableDataType
{
    Image = 0,
    Boolean = 1,
    String = 2,
    Number = 3,
    Reward = 4,
}
