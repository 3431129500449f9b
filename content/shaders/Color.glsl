// Light is added up in linear colour. Textures, vertex colours and the picture itself are sRGB.
// Both curves are close fits that spare a software renderer the cost of pow().

vec3 toLinear(vec3 c) {
    return c * (c * (c * 0.305306011 + 0.682171111) + 0.012522878);
}

vec3 toSrgb(vec3 light) {
    vec3 root2 = sqrt(clamp(light, 0.0, 1.0));
    vec3 root4 = sqrt(root2);
    vec3 root8 = sqrt(root4);
    return max(0.662002687 * root2 + 0.684122060 * root4 - 0.323583601 * root8 - 0.0225411470 * root2 * root2, 0.0);
}
