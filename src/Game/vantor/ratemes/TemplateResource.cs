using Engine;

namespace Vantor
{
    /// <summary>An object template kept in the resource folders, loaded by path like any other resource.</summary>
    public sealed class TemplateResource : ConfigAsset
    {
        public Template template;
    }
}
