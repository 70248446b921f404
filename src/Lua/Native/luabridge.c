/*
 * Native half of the binding layer's callback boundary. Managed callbacks never raise Lua errors: on failure
 * they leave a message on the stack and return -1. The trampoline below is the C function Lua actually calls;
 * it raises the error after the managed frame has returned, so the unwinding never crosses managed code.
 *
 * The Lua API entry points are handed over by the host at start-up, so this library links against nothing and
 * always calls the same Lua library the host loaded.
 */
typedef struct lua_State lua_State;
typedef int (*lua_CFunction)(lua_State *L);

#define LUA_REGISTRYINDEX (-1000000 - 1000)
#define FIRST_UPVALUE (LUA_REGISTRYINDEX - 1)

#define LUABRIDGE_VERSION 2

/* The start of the managed StateHeader (Native/StateHeader.cs), which sits in every thread's extra space. */
typedef struct {
    int state_id;
    int in_managed;
    int native_callbacks;
    long long memory_limit;
    long long memory_used;
    long long instructions_left;
    int hook_interval;
} state_header;

static struct {
    void *(*touserdata)(lua_State *L, int index);
    int (*error)(lua_State *L);
    void (*where)(lua_State *L, int level);
    void (*rotate)(lua_State *L, int index, int n);
    void (*concat)(lua_State *L, int n);
    const char *(*pushstring)(lua_State *L, const char *s);
} api;

int luabridge_version(void) { return LUABRIDGE_VERSION; }

/* Takes lua_touserdata, lua_error, luaL_where, lua_rotate, lua_concat and lua_pushstring, in that order. */
void luabridge_init(void *const *functions)
{
    api.touserdata = (void *(*)(lua_State *, int))functions[0];
    api.error = (int (*)(lua_State *))functions[1];
    api.where = (void (*)(lua_State *, int))functions[2];
    api.rotate = (void (*)(lua_State *, int, int))functions[3];
    api.concat = (void (*)(lua_State *, int))functions[4];
    api.pushstring = (const char *(*)(lua_State *, const char *))functions[5];
}

static inline int call(lua_State *L, int level)
{
    lua_CFunction callback = (lua_CFunction)api.touserdata(L, FIRST_UPVALUE);
    int results = callback(L);
    if (results >= 0) return results;
    api.where(L, level);
    api.rotate(L, -2, 1);
    api.concat(L, 2);
    return api.error(L);
}

/* C closure whose first upvalue is the managed callback (a light userdata); errors name the calling line. */
int luabridge_call(lua_State *L) { return call(L, 1); }

/* The same for callbacks that Lua code of the binding layer calls (property accessors, indexers): errors name
   the line that called that code. */
int luabridge_call_nested(lua_State *L) { return call(L, 2); }

/* Count hook of states with an instruction budget: every hook_interval instructions it draws on the budget the
   host set for its current call, and once that is spent raises an error at the running line. */
void luabridge_budget_hook(lua_State *L, void *ar)
{
    state_header *header = *(state_header **)((char *)L - sizeof(void *));
    (void)ar;
    header->instructions_left -= header->hook_interval;
    if (header->instructions_left >= 0) return;
    api.where(L, 0);
    api.pushstring(L, "instruction budget exceeded (the script ran too long)");
    api.concat(L, 2);
    api.error(L);
}
