/*
 * Groups one model's price and profit rows by grade.
 */
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ModelPrice
{
    public ZubbinModels Models;
    public List<ModificatorPrice> ModificatorPrice = new();
}
