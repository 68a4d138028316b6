/*
 * Builds the store pages that the parser tests read, either as a complete page with chosen name
 * and version or as a body of an exact byte length. App places the markers in the order the parser
 * meets them, so moving one can break the field that follows.
 */
using System.Text;

namespace Game.Tests.Vantor.SceneFlow.Store
{
    /// <summary>A small store page holding every marker the parser looks for, in page order.</summary>
    static class StorePages
    {
        public const string Icon = "https://img.example/icon=w240-h480";
        public const string Shot = "https://img.example/shot1.png";

        public static string App(string name = "Kindred Parts&#8482;", string version = "1.2.3") =>
            "<html><body><img src=\"https://img.example/logo=s48\"><img src=\"" + Icon + "\">" +
            "<h1 itemprop=\"name\"><span>" + name + "</span></h1>" +
            "<a href=\"/store/apps/dev?id=4242\">Maker</a>" +
            "<div data-screenshot-item-index=\"0\"><img srcset=\"" + Shot + " 2x\"></div>" +
            "<meta itemprop=\"description\" content=\"" + new string('d', 120) + "\">" +
            "<div>Updated</div><div>Current Version</div><span>" + version + "</span></body></html>";

        /// <summary>Exactly <paramref name="bytes"/> bytes: padding, then <paramref name="tail"/> ending at the last byte.</summary>
        public static byte[] Padded(int bytes, string head, string tail)
        {
            // Lengths are counted in encoded bytes, not characters, so the tail ends exactly at
            // the last byte. Head and tail must each fit into the requested size, or CopyTo
            // throws; if they overlap, the tail overwrites the head.
            var headBytes = Encoding.UTF8.GetBytes(head);
            var tailBytes = Encoding.UTF8.GetBytes(tail);
            var body = new byte[bytes];
            Array.Fill(body, (byte)' ');
            headBytes.CopyTo(body, 0);
            tailBytes.CopyTo(body, bytes - tailBytes.Length);
            return body;
        }
    }
}
