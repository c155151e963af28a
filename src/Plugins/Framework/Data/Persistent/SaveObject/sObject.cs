namespace Quv.Data.Persistent;

/// <summary>The key of a self-saving record.</summary>
public abstract class sObject
{
    protected sObject(string key) => Key = key;

    /// <summary>The key the record is stored under; written by the mapper when a record is loaded.</summary>
    public string Key { get; protected set; }
}
