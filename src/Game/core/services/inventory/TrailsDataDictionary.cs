namespace Game.Core;

/// <summary>Owned trail item id to owned count.</summary>
[Serializable]
public class TrailsDataDictionary : DictionaryData_Base<int, int>
{
}
