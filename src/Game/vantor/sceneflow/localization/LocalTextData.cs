/*
 * Pairs a key with its text; the XML reader fills both from attributes of the same names.
 */
using System.Xml.Serialization;

namespace Vantor.Localization
{
    /// <summary>One text of a table.</summary>
    [Serializable]
    public class LocalTextData
    {
        [XmlAttribute("key")]
        public string key;

        [XmlAttribute("text")]
        public string text;
    }
}
