namespace Vantor.Services
{
    public static partial class RemoteConfig
    {
        /// <summary>A source of remote values that is also a loadable, so a transition can wait for its fetch.</summary>
        public interface IService : ILoadable
        {
            /// <summary>Called once on the main thread after the first fetch ends; handlers added later are not called.</summary>
            event Action OnUpdated;

            string GetString(string key);

            int GetInt(string key);

            bool GetBool(string key);

            Dictionary<string, object> GetDictionary(string key);
        }
    }
}
