namespace Game.Core;

/// <summary>Owned vehicle item id to owned count.</summary>
[Serializable]
public class VehicleDataDictionary : DictionaryData_Base<int, int>
{
}
