// The game's light: a warm key with soft shadows, wrapped diffuse, a lilac ambient, a faint rim, and gloss.

#include "Surface"

#ifdef FRAGMENT
uniform vec4 u_Eye;
uniform vec3 u_ToLight;
uniform vec3 u_Key;
uniform vec3 u_Sky;
uniform vec3 u_Ground;
uniform sampler2DShadow u_ShadowMap;

// How much of the key light creeps round a form and into its shadows.
const float WRAP = 0.2;
const float RIM = 0.16;

// In texels of the shadow map.
const float PENUMBRA = 1.3;

float keyReach() {
#ifdef SHADOWED
    vec2 spread = vec2(1.0, 0.4) * PENUMBRA / vec2(textureSize(u_ShadowMap, 0));
    vec3 at = vec3(v_Shadow.xy, min(v_Shadow.z, 1.0));
    return 0.25 * (texture(u_ShadowMap, at + vec3(spread.x, spread.y, 0.0))
        + texture(u_ShadowMap, at + vec3(-spread.y, spread.x, 0.0))
        + texture(u_ShadowMap, at + vec3(-spread.x, -spread.y, 0.0))
        + texture(u_ShadowMap, at + vec3(spread.y, -spread.x, 0.0)));
#else
    return 1.0;
#endif
}

// Close to pow(cosine, sharpness), and cheaper.
float highlight(float cosine, float sharpness) {
    float falloff = cosine / (sharpness * 0.25 * (1.0 - cosine) + cosine + 1e-4);
    falloff *= falloff;
    return falloff * falloff;
}

vec3 shade(vec3 albedo, float gloss, float metal) {
    vec3 normal = normalize(gl_FrontFacing ? v_Normal : -v_Normal);
    vec3 toEye = normalize(u_Eye.xyz - v_Position * u_Eye.w);
    float facing = dot(normal, u_ToLight);
    float reach = keyReach();

    float wrapped = facing * 0.5 + 0.5;
    float direct = smoothstep(-0.1, 0.25, facing) * (0.3 + 0.7 * max(facing, 0.0)) * reach;
    vec3 ambient = mix(u_Ground, u_Sky, normal.y * 0.5 + 0.5);
    vec3 light = albedo * (ambient + u_Key * mix(direct, wrapped, WRAP));

    // Metal mirrors a bright ceiling over a dark floor.
    float mirrored = smoothstep(-0.9, 0.4, reflect(-toEye, normal).y);
    light *= mix(1.0, 0.85 + 0.35 * mirrored, metal);

    float cosine = max(dot(normal, normalize(u_ToLight + toEye)), 0.0);
    float shine = highlight(cosine, mix(14.0, 110.0, gloss * gloss)) * gloss * reach;
    light += shine * u_Key * mix(vec3(1.0), albedo + 0.35, metal);

    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    return light + edge * edge * edge * RIM * (1.0 + gloss * mirrored) * mix(albedo, vec3(1.0), 0.45);
}
#endif
