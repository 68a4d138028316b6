using System.Reflection;
using Engine;

namespace Vantor.Services
{
    /// <summary>
    /// The maker layer's remote settings, read without a compile-time tie to the hosted service: on a
    /// mobile platform the hosted service is created by name, anywhere else (or when that fails) an
    /// always-ready service that knows no keys answers every read with the caller's default.
    /// </summary>
    public static partial class RemoteConfig
    {
        public const string HostedServiceTypeName = "Vantor.HostedServices.ConfigService";

        static IService service;

        /// <summary>True once the service exists and its first fetch has ended.</summary>
        public static bool IsUpdated => service != null && service.isDone;

        public static IService GetService()
        {
            if (service != null) return service;
            service = Application.IsMobilePlatform ? CreateHostedService() : new InvalidService();
            return service;
        }

        /// <summary>Calls <paramref name="callback"/> once the values are up to date: at once when they are, else on the main thread the frame after the fetch ends.</summary>
        public static void Update(Action callback)
        {
            var s = GetService();
            if (!s.isDone)
            {
                s.OnUpdated += callback;
                return;
            }
            callback?.Invoke();
        }

        /// <summary>Makes the next scene transition wait for the fetch.</summary>
        public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

        public static string GetString(string key, string defaultValue = "", bool throwOnNotFound = false)
            => Read(static (s, k) => s.GetString(k), key, defaultValue, throwOnNotFound);

        public static int GetInt(string key, int defaultValue = 0, bool throwOnNotFound = false)
            => Read(static (s, k) => s.GetInt(k), key, defaultValue, throwOnNotFound);

        public static bool GetBool(string key, bool defaultValue = false, bool throwOnNotFound = false)
            => Read(static (s, k) => s.GetBool(k), key, defaultValue, throwOnNotFound);

        public static Dictionary<string, object> GetDictionary(string key, Dictionary<string, object> defaultValue = null, bool throwOnNotFound = false)
            => Read(static (s, k) => s.GetDictionary(k), key, defaultValue, throwOnNotFound);

        static T Read<T>(Func<IService, string, T> read, string key, T defaultValue, bool throwOnNotFound)
        {
            try
            {
                return read(GetService(), key);
            }
            catch (Exception) when (!throwOnNotFound)
            {
                return defaultValue;
            }
        }

        static IService CreateHostedService()
        {
            try
            {
                var name = HostedServiceTypeName + ", " + typeof(RemoteConfig).Assembly.GetName().Name;
                var type = Type.GetType(name, throwOnError: true);
                var made = Activator.CreateInstance(type, nonPublic: true);
                return (IService)made;
            }
            catch (Exception e)
            {
                Log.Exception(e is TargetInvocationException { InnerException: not null } t ? t.InnerException : e, "RemoteConfig");
                return new InvalidService();
            }
        }

        internal static void ResetStatics() => service = null;
    }
}
