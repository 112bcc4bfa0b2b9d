namespace VornSDK.Core.SaveSystem;

public delegate void DataManagerSet(string key, object? data);

/// <summary>
/// A named set of values kept in one file. The typed setters write the file at once; <see cref="SetData"/> and
/// <see cref="RemoveData"/> change only memory. A read without a default throws when the key is absent.
/// </summary>
public interface IDataManager
{
    event DataManagerSet? OnDataSet;

    bool HasData(string? key);
    object GetData(string key);
    void SetData(string key, object? data);
    void RemoveData(string key);
    void SaveData();
    void DeleteSave();

    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);

    bool GetBool(string key);
    bool GetBool(string key, bool defaultValue);
    void SetBool(string key, bool value);

    float GetFloat(string key);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);

    string GetString(string key);
    string GetString(string key, string defaultValue);
    void SetString(string key, string? value);

    double GetDouble(string key);
    double GetDouble(string key, double defaultValue);
    void SetDouble(string key, double value);
}
