/*
 * Loads the whole file into a dictionary on construction and answers every read from memory.
 * SetData and RemoveData touch only that dictionary until SaveData runs, while the typed setters
 * go through SetAndSave and write the full set each time. Typed reads convert the stored value
 * with the invariant culture, so results do not depend on the device's locale.
 */
using System.Globalization;

namespace VornSDK.Core.SaveSystem;

/// <summary>A key-value save file in the data folder. File problems are logged and never reach the caller.</summary>
public sealed class DataManagerImpl : IDataManager
{
    readonly string _fileName;
    readonly SaveFile file;
    readonly Dictionary<string, object?> _datas;

    public DataManagerImpl(string fileName, string? subFolder = null)
    {
        if (string.IsNullOrEmpty(fileName))
            throw new ArgumentNullException(nameof(fileName));

        _fileName = fileName;
        file = new SaveFile(fileName, subFolder);
        _datas = file.Load();
    }

    public event DataManagerSet? OnDataSet;

    public string FilePath => file.FullPath;

    /// <summary>
    /// A key stored with null counts as absent: after SetString(key, null), GetString(key) throws
    /// and the overload with a default returns that default.
    /// </summary>
    public bool HasData(string? key) => !string.IsNullOrEmpty(key) && _datas.GetValueOrDefault(key) != null;

    public object GetData(string key) => HasData(key) ? _datas[key]! : throw Missing(key);

    /// <summary>Reads a value that was stored as JSON text, or that came back from the file as a nested object.</summary>
    public T? GetDataOfType<T>(string key) => Json.Read<T>(GetString(key));

    public void SetData(string key, object? data)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentNullException(nameof(key));

        _datas[key] = data;
        // Raised once memory holds the new value; for the typed setters this is still before the
        // file is written.
        OnDataSet?.Invoke(key, data);
    }

    public void RemoveData(string key)
    {
        if (!_datas.Remove(key))
            throw Missing(key);
    }

    public void SaveData() => file.Save(_datas);

    public void DeleteSave()
    {
        // SaveFile logs a disk failure here instead of throwing, so memory is cleared even if the
        // file could not be deleted.
        file.Delete();
        _datas.Clear();
    }

    /// <summary>
    /// Converting instead of casting accepts a number of another type: a long 5 gives 5, and a
    /// double 2.5 rounds to the even 2. A value outside the int range throws an OverflowException.
    /// </summary>
    public int GetInt(string key) => Convert.ToInt32(GetData(key), CultureInfo.InvariantCulture);
    public int GetInt(string key, int defaultValue) => HasData(key) ? GetInt(key) : defaultValue;
    public void SetInt(string key, int value) => SetAndSave(key, value);

    public bool GetBool(string key) => Convert.ToBoolean(GetData(key), CultureInfo.InvariantCulture);
    public bool GetBool(string key, bool defaultValue) => HasData(key) ? GetBool(key) : defaultValue;
    public void SetBool(string key, bool value) => SetAndSave(key, value);

    public float GetFloat(string key) => Convert.ToSingle(GetData(key), CultureInfo.InvariantCulture);
    public float GetFloat(string key, float defaultValue) => HasData(key) ? GetFloat(key) : defaultValue;
    public void SetFloat(string key, float value) => SetAndSave(key, value);

    public string GetString(string key) => Json.TextOf(GetData(key));
    public string GetString(string key, string defaultValue) => HasData(key) ? GetString(key) : defaultValue;
    public void SetString(string key, string? value) => SetAndSave(key, value);

    public double GetDouble(string key) => Convert.ToDouble(GetData(key), CultureInfo.InvariantCulture);
    public double GetDouble(string key, double defaultValue) => HasData(key) ? GetDouble(key) : defaultValue;
    public void SetDouble(string key, double value) => SetAndSave(key, value);

    void SetAndSave(string key, object? value)
    {
        SetData(key, value);
        SaveData();
    }

    KeyNotFoundException Missing(string key) => new($"DataManager '{_fileName}' does not contain key '{key}'");
}
